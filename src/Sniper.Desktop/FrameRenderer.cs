using System.Numerics;
using Raylib_cs;
using Sniper.Desktop.Rendering;
using Sniper.Desktop.Ui;
using Sniper.Engine;
using Sniper.Engine.UI;

namespace Sniper.Desktop;

/// <summary>
/// One window frame: the 3D view, the UI over it, the game's screen shots and the captures asked for this
/// frame; or, for <c>--bench-bare</c>, the frame's 3-D instances alone, plainly.
/// </summary>
public sealed class FrameRenderer : IDisposable
{
    // The game's renderers, or the bare one alone.
    private readonly GameView? game;
    private readonly BareRenderer? bare;
    private readonly Queue<(long Frame, string Path)> captures;
    private readonly DesktopScreenCapture? shots;

    /// <param name="fonts">The UI's fonts, baked (<see cref="UiRenderer.BakeFonts"/>).</param>
    public FrameRenderer((FontBake?, FontBake?) fonts, IEnumerable<(long Frame, string Path)> captures, DesktopScreenCapture? screen = null, bool bare = false)
    {
        shots = screen;
        this.captures = new Queue<(long, string)>(captures.OrderBy(c => c.Frame));
        if (bare)
        {
            this.bare = new BareRenderer();
            return;
        }
        game = new GameView(fonts);
    }

    private sealed class GameView : IDisposable
    {
        public readonly Renderer3D World3D = new();
        public readonly UiRenderer Ui;

        // Made once, so a frame hands the 3-D pass no new delegate.
        public readonly Action<World, CameraView> WorldCanvases;

        public GameView((FontBake?, FontBake?) fonts)
        {
            Ui = new UiRenderer(fonts);
            WorldCanvases = Ui.DrawWorldCanvases;
        }

        public void Dispose()
        {
            Ui.Dispose();
            World3D.Dispose();
        }
    }

    /// <summary>The frame of the next capture, which must be drawn as it is; none is long.MaxValue.</summary>
    public long NextCapture => captures.TryPeek(out var next) ? next.Frame : long.MaxValue;

    public void Draw(World world, FrameStats stats)
    {
        var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.BeginDrawing();
        if (game == null)
        {
            bare!.Draw(world, screen);
            stats.Drawn(bare.DrawCalls, bare.Instances);
        }
        else
        {
            // What opaque UI covers (the scope's surround) is overwritten: the 3-D view is drawn only where it shows.
            var items = world.Ui.DrawList(RenderMode.ScreenSpace);
            game.World3D.Draw(world, screen, game.Ui.Uncovered(items, screen), game.WorldCanvases);
            game.Ui.DrawScreenCanvases(world, items);
            stats.Drawn(game.World3D.DrawCalls, game.World3D.Instances);
            if (Raylib.IsKeyPressed(KeyboardKey.F3)) overlay = !overlay;
            if (overlay) DrawFrameTimes(stats);
            if (world.Preferences.WriteProblem is { } problem) DrawNotSavedNote(screen, problem);
            shots?.SavePending(world.Log);
        }
        // The loop stops stepping at a capture's frame; a capture for a frame already past is taken at once.
        while (captures.TryPeek(out var capture) && capture.Frame <= world.Clock.FrameCount)
        {
            captures.Dequeue();
            Save(world, capture.Path);
        }
        stats.EndWork();
        Raylib.EndDrawing();
    }

    private bool overlay;

    /// <summary>F3: frames a second, the 95th-percentile frame time and the 3-D draws of the last frame, top right.</summary>
    private static void DrawFrameTimes(FrameStats stats)
    {
        const int size = 20;
        var (fps, p95) = stats.Recent();
        string text = FormattableString.Invariant($"{fps:0} fps  p95 {p95:0.0} ms  {stats.DrawCalls} draws  {stats.Instances} instances");
        int x = Raylib.GetScreenWidth() - Raylib.MeasureText(text, size) - 10;
        Raylib.DrawRectangle(x - 6, 4, Raylib.GetScreenWidth() - x + 2, size + 8, new Color(0, 0, 0, 170));
        Raylib.DrawText(text, x, 8, size, Color.White);
    }

    /// <summary>A strip across the top of the window while the progress cannot be written.</summary>
    private static void DrawNotSavedNote(Vector2 screen, string problem)
    {
        string note = $"Progress is not being saved: {problem}. It is kept and saved as soon as it can be.";
        int size = 20;
        while (size > 10 && Raylib.MeasureText(note, size) > screen.X - 20) size--;
        Raylib.DrawRectangle(0, 0, (int)screen.X, size + 12, new Color(120, 20, 20, 220));
        Raylib.DrawText(note, 10, 6, size, Color.White);
    }

    private static void Save(World world, string path)
    {
        if (ScreenCapture.SavePng(path)) world.Log.Info($"Captured frame {world.Clock.FrameCount} to {path}");
        else world.Log.Error($"Could not write the capture {path}");
    }

    public void Dispose()
    {
        bare?.Dispose();
        game?.Dispose();
    }
}
