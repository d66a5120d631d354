using System.Numerics;
using Sniper.Content.Art;
using Sniper.Content.Hud;
using Sniper.Engine.Core;
using Sniper.Engine.Input;
using Sniper.Engine.Scenes;
using Sniper.Engine.UI;
using Sniper.Game.Menus;
using Sniper.Game.Player;
using Sniper.Kit;
using static Sniper.Content.Hud.HudParts;

namespace Sniper.Content.Player;

/// <summary>
/// The breath gauge: a slim upright bar just left of the scope's lens (the zoom slider is on its right), over
/// the scope, with its caption and its first key (as bound when the scene is built) under it.
/// </summary>
internal static class BreathGaugeBuilder
{
    private static readonly Vector2 BarSize = new(14f, 170f);

    public static BreathGauge Build(Scene scene, KitPlayer player)
    {
        var canvas = Canvas(scene, "BreathCanvas", ScopeOverlayBuilder.ScopeOrder + 2).SceneObject;
        var size = new Vector2(80f, BarSize.Y + 26f);
        var gauge = Group(canvas, "Breath", Alignment.Center, new Vector2(-385f, 30f), size);
        var track = Group(gauge, "Bar", Alignment.Top, Vector2.Zero, BarSize);
        Rounded(track, "Track", BarSize, new Color(1f, 1f, 1f, 0.16f)); // light: it sits on the scope's black surround
        var fill = UiFactory.Image(track, "Fill", track.Art(GameIcons.BarFill), BreathGauge.FullColor);
        fill.Layout.Fill(3f);
        fill.FillMethod = FillMethod.Vertical;
        Label(gauge, "Caption", "BREATH", 15f, Alignment.Center, HudStyle.Muted).Place(Alignment.Top, new Vector2(0f, BarSize.Y + 6f), new Vector2(size.X, 20f));
        if (scene.World.Input.Actions.BindingsOf(InputAction.HoldBreath) is [var key, ..])
            KeyHint(gauge, KeyRebinder.KeyTitle(key).ToUpperInvariant(), new Vector2(0f, size.Y / 2f + 4f), 1f);
        var breath = canvas.AddComponent<BreathGauge>();
        breath.gauge = gauge;
        breath.fill = fill;
        breath.player = player;
        gauge.SetActive(false);
        return breath;
    }
}
