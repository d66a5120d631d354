using Sniper.Engine.Diagnostics;
using Sniper.Game.Platform;

namespace Sniper.Desktop;

/// <summary>The window's screen capture: requests wait for the frame being drawn and are saved once it is.</summary>
public sealed class DesktopScreenCapture : IScreenCapture
{
    private readonly Queue<(string Path, int SizeFactor)> pending = new();

    public void Capture(string path, int sizeFactor) => pending.Enqueue((path, sizeFactor));

    public bool IsPending(string path) => pending.Any(p => p.Path == path);

    /// <summary>Saves every waiting request from the frame drawn so far; call before EndDrawing.</summary>
    public void SavePending(Log log)
    {
        while (pending.TryDequeue(out var request))
            if (!ScreenCapture.SavePng(request.Path, request.SizeFactor)) log.Error($"Could not write the screen shot {request.Path}");
    }
}
