using System.Numerics;
using Raylib_cs;
using Sniper.Desktop.Rendering;
using Sniper.Desktop.Ui;
using Sniper.Engine;

namespace Sniper.Desktop;

/// <summary>One window frame: the 3D view, the UI over it, and the captures asked for this frame.</summary>
public sealed class FrameRenderer : IDisposable
{
    private readonly Renderer3D world3D = new();
    private readonly UiRenderer ui = new();
    private readonly Action<World, CameraView> worldCanvases;
    private readonly ILookup<long, string> captures;

    public FrameRenderer(IEnumerable<(long Frame, string Path)> captures)
    {
        this.captures = captures.ToLookup(c => c.Frame, c => c.Path);
        worldCanvases = ui.DrawWorldCanvases;
    }

    public void Draw(World world, FrameStats stats)
    {
        var screen = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        Raylib.BeginDrawing();
        world3D.Draw(world, screen, worldCanvases);
        ui.DrawScreenCanvases(world);
        foreach (string path in captures[world.Clock.FrameCount])
        {
            if (ScreenCapture.SavePng(path)) world.Log.Info($"Captured frame {world.Clock.FrameCount} to {path}");
            else world.Log.Error($"Could not write the capture {path}");
        }
        stats.EndWork();
        Raylib.EndDrawing();
    }

    public void Dispose()
    {
        ui.Dispose();
        world3D.Dispose();
    }
}
