using Sniper.Content.Art;
using Sniper.Engine.Core;
using Sniper.Game.Economy;
using Sniper.Kit;
using Sniper.Kit.Demo;

namespace Sniper.Content.Player;

/// <summary>
/// One hidden kit weapon under the rack for every entry of a catalogue list, in catalogue order, built from
/// the same parts as the entry's armory picture. Sniper rifles and rifles start from the kit's own two guns; the loadout then
/// writes each selected one's bought values into it.
/// </summary>
internal static class PlayerWeaponsBuilder
{
    private static List<SceneObject> Build(KitWeaponRack rack, WeaponsList list, Func<SceneObject, KitWeapon> gun)
    {
        var objects = new List<SceneObject>(list.weapons.Count);
        for (int i = 0; i < list.weapons.Count; i++)
        {
            var entry = list.weapons[i];
            var weapon = gun(rack.SceneObject);
            weapon.SceneObject.Name = entry.weaponName;
            weapon.Look = WeaponBlueprint.For(entry.Look, list.weaponType, i);
            weapon.SceneObject.SetActive(false);
            objects.Add(weapon.SceneObject);
        }
        return objects;
    }

    public static List<SceneObject> Snipers(KitWeaponRack rack, WeaponsList list) => Build(rack, list, KitFigures.SniperRifle);

    public static List<SceneObject> Rifles(KitWeaponRack rack, WeaponsList list) => Build(rack, list, KitFigures.AssaultRifle);
}
