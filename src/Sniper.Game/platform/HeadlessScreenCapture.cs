using Sniper.Engine.Diagnostics;

namespace Sniper.Game.Platform;

/// <summary>The screen capture of a run without a window: nothing is drawn, so nothing is written.</summary>
public sealed class HeadlessScreenCapture(Log log) : IScreenCapture
{
    public void Capture(string path, int sizeFactor) => log.Info($"Screen capture (nothing drawn without a window): {path}");

    public bool IsPending(string path) => false;
}
