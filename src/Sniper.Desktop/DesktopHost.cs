using System.Numerics;
using Raylib_cs;
using Sniper.Desktop.Audio;
using Sniper.Desktop.Input;
using Sniper.Desktop.Rendering;
using Sniper.Desktop.Ui;
using Sniper.Engine.Diagnostics;
using Sniper.Engine.Hosting;

namespace Sniper.Desktop;

/// <summary>Runs a game in a window: logic at a fixed 60 steps a second, drawing at the window's rate.</summary>
public static class DesktopHost
{
    public const int Width = 1280;
    public const int Height = 720;

    /// <returns>0 after a normal end.</returns>
    /// <exception cref="NoWindowException">No window with an OpenGL context can be opened; nothing was written when there is no display for it.</exception>
    /// <exception cref="GameCrashedException">The run failed after it started; the report is written.</exception>
    /// <param name="screen">The game's screen capture, saved after each draw; none when the game takes no screen shots.</param>
    public static int Run(IGame game, HostOptions options, DesktopScreenCapture? screen = null)
    {
        // The window opens first and the title is drawn as soon as it is built: the start's checks (options,
        // data, the input script), the fonts and then the world with its title are made on the thread pool
        // meanwhile, from before the display is probed, and the title's renderer is made while the world is
        // still being built. The checks' errors still say more than a missing display, and without a display
        // nothing is written. The display's probe connection is held until the window has its own.
        ComposeTable.SkipUnlessNamed();
        var checks = Task.Run(() => StartChecks.Of(game, options));
        var fonts = Task.Run(UiRenderer.BakeFonts);
        var buttons = Task.Run(MouseButtonPresses.FindSetter);
        using var probe = DisplayProbe.Connect();
        if (probe.WhyNoWindow is { } reason)
        {
            checks.GetAwaiter().GetResult();
            throw new NoWindowException(reason);
        }
        bool open = false;
        FrameRenderer? frame = null;
        try
        {
            using var session = HostSession.Start(game, options, checks, window: (log, preferences) =>
            {
                int samples = Multisampling.Choose(options, preferences);
                return () =>
                {
                    open = true;
                    OpenWindow(game.Title, options, samples, probe, log, buttons.Result);
                    frame = new FrameRenderer(fonts.Result, options.Captures, screen, options.BenchBare);
                };
            });
            var world = session.World;
            var stats = new FrameStats();
            // The sound device opens on the first sync, after the first frame (RaylibAudioOutput).
            using var audio = new RaylibAudioOutput();
            world.Audio.AttachOutput(audio);
            var window = new RaylibInput(world.Input);
            var latch = new InputLatch();
            world.Input.AddSource(latch);
            try
            {
                session.Run(() => Loop(session, window, latch, frame!, stats, ScreenSaver.FromPath(), new DesktopSettings()));
            }
            finally
            {
                world.Audio.AttachOutput(null);
                world.Log.Info($"Window closed: {stats}");
                if (options.Bench) Console.WriteLine(stats.BenchLine());
            }
        }
        finally
        {
            frame?.Dispose();
            if (open) Raylib.CloseWindow();
        }
        return HostEntry.Done;
    }

    /// <exception cref="NoWindowException">The window came up without its OpenGL context.</exception>
    /// <param name="buttonSetter">Where the mouse-button callback is set (<see cref="MouseButtonPresses.FindSetter"/>).</param>
    private static void OpenWindow(string title, HostOptions options, int samples, DisplayProbe probe, Log log, (nint, string?) buttonSetter)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | Multisampling.Flags(samples) | (options.Bench ? 0 : ConfigFlags.VSyncHint));
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, title);
        // Any further raylib call would crash without a window and its context.
        if (!Raylib.IsWindowReady()) throw new NoWindowException("the window could not be created");
        probe.Dispose();
        Raylib.SetExitKey(KeyboardKey.Null);
        // Vsync paces the draws where the display has it; the target rate paces them where it does not (Xvfb).
        // --bench leaves the draws unpaced, so its figures are what a frame costs.
        int refresh = Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor());
        Raylib.SetTargetFPS(options.Bench ? 0 : refresh > 0 ? refresh : 60);
        log.Info($"Window: display refresh {(refresh > 0 ? $"{refresh} Hz" : "unknown")}, logic at 60 steps a second");
        Multisampling.NoteRenderer(log, samples);
        log.Info(MouseButtonPresses.Hook(buttonSetter) is { } why
            ? $"Window: mouse buttons read once per draw ({why}); a click within one draw may be lost"
            : "Window: mouse button presses counted as they arrive");
    }

    /// <summary>The calling thread's time on a processor so far (Linux's schedstat), a start's figure that a loaded machine's waits do not change; null where it is not kept.</summary>
    private static double? ThreadProcessorMs()
    {
        try
        {
            return long.Parse(File.ReadAllText("/proc/thread-self/schedstat").Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture) / 1e6;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException)
        {
            return null;
        }
    }

    /// <summary>
    /// The window's frame loop. Each draw frame, in this order:
    ///  0. the window follows the player's settings (mode, size, vsync, frame cap; a pause on focus loss);
    ///  1. the window's input is read once into the latch (raylib polled it at the end of the last draw);
    ///  2. the real time since the last draw buys 0, 1 or a few logic steps of 1/60 s (at most
    ///     <see cref="FixedStepLoop.MaxStepsPerDraw"/>, the rest dropped); each step takes its input from the latch;
    ///     stepping pauses at a capture's frame so that frame is the one drawn;
    ///  3. the world is drawn as the last step left it, and the captures of that frame are saved (the first
    ///     draw logs its time since the process started and the window thread's processor time);
    ///  4. the sounds the steps started or stopped reach the sound device;
    ///  5. the screensaver is held off while a level is played in the focused window.
    /// </summary>
    private static void Loop(HostSession session, RaylibInput window, InputLatch latch, FrameRenderer frame, FrameStats stats, ScreenSaver screenSaver,
        DesktopSettings settings)
    {
        var world = session.World;
        bool drawn = false;
        while (!session.IsOver && !Raylib.WindowShouldClose())
        {
            float interval = Raylib.GetFrameTime();
            stats.BeginFrame(interval);
            settings.Apply(world);
            world.Input.ScreenSize = new Vector2(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
            latch.Collect(window, world.Clock.FrameCount + 1);
            stats.Steps(session.Advance(interval, frame.NextCapture));
            frame.Draw(world, stats);
            if (!drawn)
            {
                drawn = true;
                using var process = System.Diagnostics.Process.GetCurrentProcess();
                var sinceStart = DateTime.Now - process.StartTime;
                world.Log.Info($"First frame drawn at {sinceStart.TotalMilliseconds:F0} ms");
                if (ThreadProcessorMs() is { } ran) world.Log.Info($"First frame: the window's thread ran {ran:F0} ms on a processor");
            }
            world.Audio.SyncOutput();
            screenSaver.Update(world, Raylib.IsWindowFocused());
        }
    }
}
