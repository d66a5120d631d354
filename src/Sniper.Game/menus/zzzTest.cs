using Sniper.Engine.Core;
using Sniper.Engine.Input;
using Sniper.Game.Core;
using Sniper.Game.Enemies;
using Sniper.Game.Player;
using Sniper.Kit;

namespace Sniper.Game.Menus;

/// <summary>
/// A developer's shortcut keys, placed and kept across scenes by the game only in a run started with
/// --dev: O kills the level's targets as headshots (zombie heads, cars, kit characters' heads), P empties
/// the energy bars without saving, N puts the next weapon of the held one's list in the hands (with its
/// bought values), round to the first.
/// </summary>
public sealed class zzzTest : Component
{
    public const string CarNPCTag = "CarNPC";
    public const float Damage = 100f;

    protected override void OnFrame()
    {
        var input = World.Input;
        if (input.GetKeyDown(Key.O)) KillTargets();
        if (input.GetKeyDown(Key.P)) SaveManager.Instance.state.remainingEnergyBars = 0;
        if (input.GetKeyDown(Key.N)) NextWeapon();
    }

    public void NextWeapon()
    {
        if (World.FindFirst<AddSelectedWeapon>() is not { weaponRack: { } rack } loadout) return;
        int slot = rack.CurrentSlot;
        var (objects, list) = slot == AddSelectedWeapon.PrimarySlot
            ? (loadout.sniperList, loadout.primaryWeapon)
            : (loadout.rifleList, loadout.secondaryWeapon);
        if (objects.Count == 0 || list == null) return;
        int next = (objects.IndexOf(rack.GetSlot(slot)!) + 1) % objects.Count;
        loadout.SetWeaponDetails(objects[next], next, list);
        rack.SetSlot(slot, objects[next]);
    }

    public void KillTargets()
    {
        foreach (var head in World.FindAllWithTag(HitRouting.ZombieHeadTag))
            head.GetComponent<DamageEffector>()?.ApplyDamage(Damage, true);
        foreach (var car in World.FindAllWithTag(CarNPCTag))
            car.GetComponent<DamageEffector>()?.ApplyDamage(Damage, true);
        foreach (var head in World.FindAllWithTag(HitRouting.NPCHeadTag))
            head.GetComponent<KitHitZone>()?.ApplyDamage(Damage, null, null, null, byPlayer: true, explosion: false);
    }
}
