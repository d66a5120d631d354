using System.Numerics;
using Sniper.Content.Art;
using Sniper.Content.Hud;
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using static Sniper.Content.Hud.HudParts;

namespace Sniper.Content.Player;

/// <summary>The player's own on-screen controls: step left and right bottom left, the scope's zoom slider on the right.</summary>
internal static class PlayerControlsBuilder
{
    public sealed record Parts(UiButton Left, UiButton Right, UiSlider ScopeSlider);

    public static Parts Build(SceneObject hud)
    {
        var left = RoundButton(hud, "MoveLeftButton", GameIcons.StepLeft, Alignment.BottomLeft, new Vector2(30f, -40f), 90f, HudStyle.GlassRim, "A");
        var right = RoundButton(hud, "MoveRightButton", GameIcons.StepRight, Alignment.BottomLeft, new Vector2(140f, -40f), 90f, HudStyle.GlassRim, "D");

        // Values are minus the field of view; the loadout's zoom sets the range when the level starts.
        var slider = UiFactory.Slider(hud, "ScopeSlider", -55f, -30f, -30f, SliderDirection.BottomToTop);
        slider.Layout.At(Alignment.Right, new Vector2(-60f, -60f), new Vector2(40f, 260f));
        KeyHint(slider.SceneObject, "Wheel", new Vector2(0f, 136f), 1f);
        slider.SceneObject.SetActive(false);
        return new Parts(left, right, slider);
    }
}
