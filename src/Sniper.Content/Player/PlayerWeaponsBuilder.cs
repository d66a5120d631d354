using Sniper.Engine.Core;
using Sniper.Game.Economy;
using Sniper.Kit;
using Sniper.Kit.Demo;

namespace Sniper.Content.Player;

/// <summary>
/// One hidden kit weapon under the rack for every entry of a catalogue list, in catalogue order, drawn as
/// the entry's look says. Sniper rifles and rifles start from the kit's own two guns; the loadout then
/// writes each selected one's bought values into it.
/// </summary>
internal static class PlayerWeaponsBuilder
{
    private static List<SceneObject> Build(KitWeaponRack rack, WeaponsList list, Func<SceneObject, KitWeapon> gun)
    {
        var objects = new List<SceneObject>(list.weapons.Count);
        foreach (var entry in list.weapons)
        {
            var weapon = gun(rack.SceneObject);
            weapon.SceneObject.Name = entry.weaponName;
            var look = entry.Look;
            weapon.Look = new KitWeaponLook(look.ScopeSize > 0f, look.BarrelLength, look.BodyColor);
            weapon.SceneObject.SetActive(false);
            objects.Add(weapon.SceneObject);
        }
        return objects;
    }

    public static List<SceneObject> Snipers(KitWeaponRack rack, WeaponsList list) => Build(rack, list, KitFigures.SniperRifle);

    public static List<SceneObject> Rifles(KitWeaponRack rack, WeaponsList list) => Build(rack, list, KitFigures.AssaultRifle);
}
