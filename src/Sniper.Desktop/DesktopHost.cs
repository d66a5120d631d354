using System.Numerics;
using Raylib_cs;
using Sniper.Desktop.Audio;
using Sniper.Engine.Hosting;

namespace Sniper.Desktop;

/// <summary>Runs a game in a window, one world step per window frame, at most 60 a second.</summary>
public static class DesktopHost
{
    public const int Width = 1280;
    public const int Height = 720;

    /// <returns>0 after a normal end; 1 when no window could be opened.</returns>
    public static int Run(IGame game, HostOptions options)
    {
        // Options, data and the input script are checked first: their errors say more than a missing display.
        using var session = HostSession.Start(game, options);
        if (DisplayProbe.WhyNoWindow() is { } reason) return NoWindow(reason);
        var world = session.World;
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, game.Title);
        // Any further raylib call would crash without a window.
        if (!Raylib.IsWindowReady()) return NoWindow("the window could not be created");
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(60);
            var stats = new FrameStats();
            using var frame = new FrameRenderer(options.Captures);
            using var audio = new RaylibAudioOutput();
            world.Audio.AttachOutput(audio);
            world.Input.AddSource(new RaylibInput(world.Input));
            Action draw = () => frame.Draw(world, stats);
            while (!session.IsOver(options) && !Raylib.WindowShouldClose())
            {
                float interval = Raylib.GetFrameTime();
                stats.BeginFrame(interval);
                world.Input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
                world.Step(interval, draw);
                world.Audio.SyncOutput();
            }
            world.Audio.AttachOutput(null);
            world.Log.Info($"Window closed: {stats}");
        }
        finally
        {
            Raylib.CloseWindow();
        }
        return 0;
    }

    private static int NoWindow(string reason)
    {
        Console.Error.WriteLine($"Could not open a window: {reason}. Run with --headless to play without one.");
        return 1;
    }
}
