using Sniper.Content.Hud;
using Sniper.Engine.Scenes;
using static Sniper.Content.Hud.HudParts;

namespace Sniper.Content.Player;

/// <summary>
/// A HUD of the player's own for a scene without the level's screens (the shooting range): the health bar
/// top left, the radar and zoom buttons bottom right and a crosshair.
/// </summary>
internal static class PlayerHudBuilder
{
    public static PlayerHudControls Build(Scene scene)
    {
        var hud = Canvas(scene, "PlayerHud", HudStyle.PlayOrder).SceneObject;
        var bar = HudGauges.HealthBar(hud);
        var (radar, recharge) = HudGauges.RadarButton(hud);
        var zoom = HudGauges.ZoomButton(hud);
        var crosshair = HudGauges.Crosshair(Canvas(scene, "Crosshair", HudStyle.TrackerOrder).SceneObject);
        return new PlayerHudControls(hud, bar, radar, recharge, zoom, crosshair);
    }
}
