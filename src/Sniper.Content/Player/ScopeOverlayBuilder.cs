using System.Numerics;
using Sniper.Content.Art;
using Sniper.Content.Hud;
using Sniper.Engine.Scenes;
using Sniper.Engine.UI;

namespace Sniper.Content.Player;

/// <summary>
/// The scope overlay: the scope picture as a square the height of the reference screen in the middle, with
/// bars of the surround's colour on all four sides so that any window shape is covered. It lies over the
/// crosshair and markers and under the play HUD, and starts hidden.
/// </summary>
internal static class ScopeOverlayBuilder
{
    public const int ScopeOrder = HudStyle.TrackerOrder + 1;

    private const float Side = 720f;
    private const float BarLength = 8000f;

    public static UiImage Build(Scene scene)
    {
        var canvas = HudParts.Canvas(scene, "ScopeCanvas", ScopeOrder).SceneObject;
        var scope = UiFactory.Image(canvas, "ScopeOverlay", canvas.Art(GameIcons.SniperScope));
        scope.Layout.At(Alignment.Center, Vector2.Zero, new Vector2(Side));
        Bar(scope, "Left", new(0f, 0f), new(0f, 1f), new(1f, 0.5f), new(BarLength, 2f * BarLength));
        Bar(scope, "Right", new(1f, 0f), new(1f, 1f), new(0f, 0.5f), new(BarLength, 2f * BarLength));
        Bar(scope, "Top", new(0f, 0f), new(1f, 0f), new(0.5f, 1f), new(0f, BarLength));
        Bar(scope, "Bottom", new(0f, 1f), new(1f, 1f), new(0.5f, 0f), new(0f, BarLength));
        scope.SceneObject.SetActive(false);
        return scope;
    }

    // A strip along one edge of the picture, reaching outwards.
    private static void Bar(UiImage scope, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 size)
    {
        var layout = UiFactory.Image(scope.SceneObject, name, null, ScopeArt.Surround).Layout;
        layout.AnchorMin = anchorMin;
        layout.AnchorMax = anchorMax;
        layout.Pivot = pivot;
        layout.AnchoredPosition = Vector2.Zero;
        layout.Size = size;
    }
}
