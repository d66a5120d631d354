using Sniper.Engine.Core;
using Sniper.Kit;

namespace Sniper.Game.Enemies;

/// <summary>Arms a kit character with one of its weapon models, picked at random each time it is enabled.</summary>
public sealed class NPCSoliderWeaponSelector : Component
{
    public NPCWeapon[] npcWeapons = [];
    public KitNpcAttack? npcAttack;
    public int currentWeapon;

    protected override void OnEnabled()
    {
        npcAttack = GetComponent<KitNpcAttack>();
        SelectWeapon();
        if (npcWeapons.Length > 0 && npcAttack != null) npcAttack.FireSound = npcWeapons[currentWeapon].fireSound;
    }

    public void SelectWeapon()
    {
        if (npcWeapons.Length == 0) return;
        currentWeapon = World.Random.Range(0, npcWeapons.Length);
        foreach (var w in npcWeapons) w.weapon?.SetActive(false);
        npcWeapons[currentWeapon].weapon?.SetActive(true);
    }
}
