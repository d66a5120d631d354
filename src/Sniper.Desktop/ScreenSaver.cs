using System.Diagnostics;
using Sniper.Engine;
using Sniper.Engine.Input;

namespace Sniper.Desktop;

/// <summary>
/// Holds the desktop's screensaver off while a level is played in the focused window: every 30 s of such
/// play it tells <c>xdg-screensaver reset</c> (where that tool is installed) that the user is active. The
/// system's own setting is never changed, so it is in force again as soon as play stops.
/// </summary>
internal sealed class ScreenSaver(string? tool)
{
    private const double Interval = 30.0;
    private string? tool = tool;
    private double lastReset = double.NegativeInfinity;

    /// <summary>The tool found on the PATH, or none (then nothing is done).</summary>
    public static ScreenSaver FromPath()
    {
        var dirs = (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        return new ScreenSaver(dirs.Select(d => Path.Combine(d, "xdg-screensaver")).FirstOrDefault(File.Exists));
    }

    /// <summary>A map's level is being played: its scene is up, the play HUD shows and the clock runs.</summary>
    public static bool LevelPlays(World world) => world.ActiveSceneIndex >= 2 && world.Input.Actions.Context == InputContext.Play;

    public void Update(World world, bool focused)
    {
        if (tool == null || !focused || !LevelPlays(world)) return;
        double now = world.Clock.UnscaledTime;
        if (now - lastReset < Interval) return;
        lastReset = now;
        try
        {
            using var reset = Process.Start(new ProcessStartInfo(tool, ["reset"]) { UseShellExecute = false });
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException)
        {
            world.Log.Error($"The screensaver cannot be held off ({e.Message}); the game goes on without it");
            tool = null;
        }
    }
}
