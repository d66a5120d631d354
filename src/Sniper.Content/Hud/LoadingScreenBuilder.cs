/*
 * Builds the loading screen above the other level canvases, leaves it hidden, and hands the loader
 * the bar and text it needs to report progress. The returned canvas also serves the input
 * component, which lets no bound action tap a button while it shows.
 */
using System.Numerics;
using Sniper.Content.Art;
using Sniper.Engine.Core;
using Sniper.Engine.Scenes;
using Sniper.Engine.UI;
using Sniper.Game.Menus;
using static Sniper.Content.Hud.HudParts;

namespace Sniper.Content.Hud;

/// <summary>The loading screen: a dark window with the crosshair mark, a progress bar and the percentage.</summary>
public static class LoadingScreenBuilder
{
    /// <summary>
    /// Full alpha, so the level behind is covered completely.
    /// </summary>
    private static readonly Color Ground = new(0.03f, 0.04f, 0.06f, 1f);

    /// <summary>Builds the screen hidden and hands its parts to <paramref name="loader"/>.</summary>
    public static Canvas Build(Scene scene, Loader loader)
    {
        var canvas = Canvas(scene, "LoadingCanvas", HudStyle.LoadingOrder);
        var screen = canvas.SceneObject;
        var ground = UiFactory.Image(screen, "Ground", null, Ground);
        ground.Layout.Fill();
        // Stops clicks from reaching the screens underneath.
        ground.BlocksPointer = true;
        Icon(screen, "Mark", GameIcons.Crosshair, Alignment.Center, new Vector2(0f, -90f), 96f, HudStyle.Amber);
        Label(screen, "Title", "LOADING", 40f, Alignment.Center).Place(Alignment.Center, new Vector2(0f, -10f), new Vector2(400f, 50f));
        // Offsets run down from the window's centre: the title ends at -10 + 25 = 15, and the bar
        // starts at 50 - 13 = 37.
        var bar = Bar(screen, "Progress", Alignment.Center, new Vector2(0f, 50f), new Vector2(560f, 26f), HudStyle.Amber);
        bar.FillAmount = 0f;
        var percent = Label(screen, "Percent", "0%", 24f, Alignment.Center, HudStyle.Muted);
        percent.Place(Alignment.Center, new Vector2(0f, 94f), new Vector2(200f, 32f));
        // Only the Canvas component is switched off; the loader is given the scene object that
        // carries it.
        canvas.Enabled = false;
        loader.loadingCanvas = screen;
        loader.loadingBar = bar;
        loader.loadingText = percent;
        return canvas;
    }
}
