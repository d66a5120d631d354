using System.Numerics;
using Sniper.Content.Hud;
using Sniper.Engine.Core;
using Sniper.Engine.Scenes;
using Sniper.Engine.UI;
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

        var health = Group(hud, "Health", Alignment.TopLeft, new Vector2(20f, 16f), new Vector2(300f, 48f));
        Icon(health, "Heart", Pictures.Heart, Alignment.Left, Vector2.Zero, 44f);
        var bar = Bar(health, "Bar", Alignment.Left, new Vector2(52f, 0f), new Vector2(240f, 22f), HudStyle.Health);

        var radar = RoundButton(hud, "RadarButton", Pictures.Radar, Alignment.BottomRight, new Vector2(-168f, -132f), 80f, HudStyle.Go, "F");
        var recharge = UiFactory.Image(radar.SceneObject, "RechargeFill", Pictures.Circle, new Color(0f, 0f, 0f, 0.6f));
        recharge.Layout.Fill(4f);
        recharge.FillMethod = FillMethod.Radial360;
        recharge.FillAmount = 0f;

        var zoom = RoundButton(hud, "ZoomButton", Pictures.Zoom, Alignment.BottomRight, new Vector2(-30f, -128f), 100f, HudStyle.Amber, "RMB");

        var crosshair = Icon(Canvas(scene, "Crosshair", HudStyle.TrackerOrder).SceneObject, "Crosshair", Pictures.Crosshair,
            Alignment.Center, Vector2.Zero, 44f, new Color(1f, 1f, 1f, 0.85f));

        return new PlayerHudControls(hud, bar, radar, recharge, zoom, crosshair);
    }
}
