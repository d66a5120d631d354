/*
 * Registers mission pictures by name in the asset library, then fills the catalogue's empty
 * picture fields from there. A picture already on the catalogue wins, then one already in the
 * library, and MissionArt supplies the rest.
 */
using Sniper.Content.Art;
using Sniper.Engine;
using Sniper.Game.Campaign;

namespace Sniper.Content.Menu;

/// <summary>Puts each map's four mission-kind pictures in the asset library and on the catalogue, with its lock picture.</summary>
internal static class MissionPictures
{
    /// <summary>
    /// Drives registration only; the catalogue has a separate field per kind, so a new kind also
    /// needs its own assignment in Dress.
    /// </summary>
    private static readonly SelectedLevelType[] kinds =
        [SelectedLevelType.Compaign, SelectedLevelType.WeaponTrail, SelectedLevelType.ExtraMission, SelectedLevelType.SuperZombie];

    public static void Dress(World world, MapsList maps)
    {
        var assets = world.Assets;
        maps.lockButtonSprite ??= assets.Picture(GameIcons.MissionLocked);
        for (int m = 0; m < maps.maps.Count; m++)
        {
            foreach (var kind in kinds)
            {
                string name = GameIcons.Mission(kind, m);
                // Registered even when the catalogue has its own pictures, because
                // MissionScreenBuilder asks for the campaign picture by this name. Dress therefore
                // has to run before that screen is built, as it does in MenuScene.
                if (!assets.HasPicture(name)) assets.Register(name, MissionArt.Factory(m, kind));
            }
            var map = maps.maps[m];
            map.compaignButtonSprite ??= assets.Picture(GameIcons.Mission(SelectedLevelType.Compaign, m));
            map.weaponTrailButtonSprite ??= assets.Picture(GameIcons.Mission(SelectedLevelType.WeaponTrail, m));
            map.extraMisstionButtonSprite ??= assets.Picture(GameIcons.Mission(SelectedLevelType.ExtraMission, m));
            map.superZombieButtonSprite ??= assets.Picture(GameIcons.Mission(SelectedLevelType.SuperZombie, m));
        }
    }
}
