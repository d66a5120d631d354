using System.Numerics;
using Sniper.Content.Art;
using Sniper.Engine.Core;
using Sniper.Engine.Scenes;
using Sniper.Engine.UI;
using static Sniper.Content.Hud.HudParts;

namespace Sniper.Content.Hud;

/// <summary>
/// The player's gauges and buttons, the same in a level's play HUD and on the range: health top left, the
/// radar and zoom buttons bottom right, the crosshair in the middle.
/// </summary>
internal static class HudGauges
{
    /// <summary>A heart and a bar beside it; returns the bar's fill.</summary>
    public static UiImage HealthBar(SceneObject hud)
    {
        var group = Group(hud, "Health", Alignment.TopLeft, new Vector2(20f, 16f), new Vector2(300f, 48f));
        Icon(group, "Heart", GameIcons.Heart, Alignment.Left, Vector2.Zero, 44f);
        return Bar(group, "Bar", Alignment.Left, new Vector2(52f, 0f), new Vector2(240f, 22f), HudStyle.Health);
    }

    /// <summary>The radar button with its recharge shade, a dark radial fill that starts empty.</summary>
    public static (UiButton Button, UiImage Fill) RadarButton(SceneObject hud)
    {
        var button = RoundButton(hud, "RadarButton", GameIcons.Radar, Alignment.BottomRight, new Vector2(-168f, -132f), 80f, HudStyle.Go, "F");
        var fill = UiFactory.Image(button.SceneObject, "RechargeFill", Pictures.Circle, new Color(0f, 0f, 0f, 0.6f));
        fill.Layout.Fill(4f);
        fill.FillMethod = FillMethod.Radial360;
        fill.FillAmount = 0f;
        return (button, fill);
    }

    public static UiButton ZoomButton(SceneObject hud) =>
        RoundButton(hud, "ZoomButton", GameIcons.Zoom, Alignment.BottomRight, new Vector2(-30f, -128f), 100f, HudStyle.Amber, "RMB");

    public static UiImage Crosshair(SceneObject canvas) =>
        Icon(canvas, "Crosshair", GameIcons.Crosshair, Alignment.Center, Vector2.Zero, 44f, new Color(1f, 1f, 1f, 0.85f));
}
