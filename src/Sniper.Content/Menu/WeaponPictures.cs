/*
 * Registers a painted picture for each listed weapon under its art name, skipping names already in
 * the library, and fills in only sprites that are still unset.
 */
using Sniper.Content.Art;
using Sniper.Engine;
using Sniper.Game.Economy;

namespace Sniper.Content.Menu;

/// <summary>Puts each weapon's side view in the asset library and on its catalogue entry.</summary>
public static class WeaponPictures
{
    public static void Dress(World world, params WeaponsList[] lists)
    {
        var assets = world.Assets;
        foreach (var list in lists)
        {
            for (int i = 0; i < list.weapons.Count; i++)
            {
                var weapon = list.weapons[i];
                string name = WeaponArt.Name(list, i);
                var kind = list.weaponType;
                // The painter captures this copy, because the loop's own variable would have moved
                // on if painting runs later.
                int index = i;
                if (!assets.HasPicture(name)) assets.Register(name, () => WeaponArt.Paint(name, WeaponBlueprint.For(weapon.Look, kind, index)));
                weapon.weaponSprite ??= assets.Picture(name);
            }
        }
    }
}
