/*
 * Builds the intro canvas above the play HUD and ties it to the level: the skip button calls the
 * level's skip operation, and the cinematic camera receives the canvas. The camera must already be
 * set on the level. Canvas and button are returned so the caller can bind the skip key and tell
 * when the intro shows.
 */
using System.Numerics;
using Sniper.Content.Art;
using Sniper.Engine.Core;
using Sniper.Engine.Scenes;
using Sniper.Engine.UI;
using Sniper.Game.Level;
using static Sniper.Content.Hud.HudParts;

namespace Sniper.Content.Hud;

/// <summary>The intro's screen: cinema bars across the top and bottom and the skip button.</summary>
internal static class IntroScreenBuilder
{
    private static readonly Color BarColor = new(0f, 0f, 0f, 0.88f);

    public static (Canvas Canvas, UiButton Skip) Build(Scene scene, GameManager level)
    {
        var canvas = Canvas(scene, "CenimaticCanvas", HudStyle.IntroOrder);
        var intro = canvas.SceneObject;
        CinemaBar(intro, "TopBar", Alignment.Top);
        CinemaBar(intro, "BottomBar", Alignment.Bottom);
        var skip = TextButton(intro, "SkipButton", "SKIP", GameIcons.Play, HudStyle.Glass, new Vector2(150f, 50f), "Space");
        skip.Layout.AnchorMin = skip.Layout.AnchorMax = skip.Layout.Pivot = Alignment.BottomRight.Fraction();
        // Y grows downwards, so this lifts the button 30 off the bottom edge; its key hint needs
        // 28 of that (a gap of 6 plus 22 of height).
        skip.Layout.AnchoredPosition = new Vector2(-36f, -30f);
        skip.AddListener(level.SkipCenimatic);
        level.cenimaticCam.cenimaticCanvas = canvas;
        return (canvas, skip);
    }

    private static void CinemaBar(SceneObject intro, string name, Alignment edge)
    {
        var bar = UiFactory.Image(intro, name, null, BarColor).Layout;
        var a = edge.Fraction();
        bar.AnchorMin = new Vector2(0f, a.Y);
        bar.AnchorMax = new Vector2(1f, a.Y);
        bar.Pivot = new Vector2(0.5f, a.Y);
        bar.AnchoredPosition = Vector2.Zero;
        // The anchors span the full width, so zero adds nothing to it.
        bar.Size = new Vector2(0f, 84f);
    }
}
