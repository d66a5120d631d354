using Sniper.Engine.Diagnostics;
using Sniper.Engine.Storage;
using Sniper.Engine.Timing;

namespace Sniper.Engine.Hosting;

/// <summary>
/// What both hosts share: the start (data folder, log, preferences, input, first scene), the fixed logic
/// step and the crash report when a run fails after it started.
/// </summary>
public sealed class HostSession : IDisposable
{
    private readonly FixedStepLoop loop = new();
    private readonly InputRecorder? recorder;
    private bool crashed;

    private HostSession(World world, string dataFolder, HostOptions options, InputRecorder? recorder)
    {
        World = world;
        DataFolder = dataFolder;
        Options = options;
        this.recorder = recorder;
    }

    public World World { get; }
    public string DataFolder { get; }
    public HostOptions Options { get; }

    /// <summary>Checks the start (<see cref="StartChecks"/>), then opens the data folder, the log and the preferences, makes and boots the world and loads the first scene.</summary>
    /// <exception cref="UsageException">The command line names a scene or a game option the game does not have.</exception>
    /// <remarks>Any other exception is a failed start; the log file holds the details of those after it is opened.</remarks>
    public static HostSession Start(IGame game, HostOptions options, bool development = false) =>
        Start(game, options, Task.FromResult(StartChecks.Of(game, options)), development);

    /// <summary>
    /// A start whose checks run elsewhere (on the thread pool) while a host opens its window: the data folder,
    /// the log and the preferences are opened at once and handed to <paramref name="window"/>, which reads what
    /// it needs of them and returns the work that opens the window. That work runs on this thread while the
    /// checks are awaited and the world is made, booted and given its first scene on the thread pool; then
    /// this thread becomes the world's frame thread. The checks' and the build's errors end the start before
    /// the window's, since they say more. Without <paramref name="window"/> the world is built on this thread.
    /// </summary>
    public static HostSession Start(IGame game, HostOptions options, Task<StartChecks> checks, bool development = false,
        Func<Log, Preferences, Action>? window = null)
    {
        string folder = Hosting.DataFolder.Resolve(options.DataDir);
        Directory.CreateDirectory(folder);
        var log = new Log { IsDevelopment = development };
        log.OpenFile(Path.Combine(folder, Hosting.DataFolder.LogFileName));
        try
        {
            var prefs = new Preferences(log, Path.Combine(folder, Hosting.DataFolder.PreferencesFileName));
            var opening = window?.Invoke(log, prefs);
            World Build() => BuildWorld(game, options, checks.GetAwaiter().GetResult(), log, prefs, folder);
            var world = opening == null ? Build() : BuildWhile(opening, Task.Run(Build));
            var recorder = options.RecordFile is { } record
                ? InputRecorder.ToFile(world.Input, record, $"{game.Title}, recorded with: {string.Join(' ', options.Arguments)}")
                : null;
            return new HostSession(world, folder, options, recorder);
        }
        catch (Exception e)
        {
            // The console gets one line from the entry point; the details go to the log file only.
            log.ToConsole = false;
            log.Error($"Could not start: {e}");
            log.Dispose();
            throw;
        }
    }

    private static World BuildWorld(IGame game, HostOptions options, StartChecks checks, Log log, Preferences prefs, string folder)
    {
        var (scenes, first, script) = checks;
        var world = new World(new WorldOptions { Seed = options.Seed, Log = log, Preferences = prefs, Scenes = scenes });
        log.Info($"{game.Title}: data folder {folder}, seed {options.Seed}");
        if (script != null) world.Input.AddSource(script);
        game.Boot(world, options);
        world.LoadScene(first);
        return world;
    }

    /// <summary>Runs <paramref name="opening"/> here while <paramref name="built"/> makes the world, then takes the world to this thread.</summary>
    private static World BuildWhile(Action opening, Task<World> built)
    {
        Exception? windowFailed = null;
        try { opening(); }
        catch (Exception e) { windowFailed = e; }
        var world = built.GetAwaiter().GetResult();
        world.FrameThread.MoveHere();
        if (windowFailed != null)
        {
            world.Dispose();
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(windowFailed);
        }
        return world;
    }

    /// <summary>True once the run has done its frames or the game asked to quit.</summary>
    public bool IsOver => World.QuitRequested || (Options.Frames is { } n && World.Clock.FrameCount >= n);

    /// <summary>
    /// Runs the logic steps that <paramref name="realSeconds"/> of real time pay for: none, one or a few
    /// (see <see cref="FixedStepLoop"/>), each one world step of <see cref="Clock.StepSeconds"/>. Stepping
    /// stops early at <paramref name="drawFrame"/>, so that frame is drawn (a capture wants it); the
    /// steps not run stay owed for the next call.
    /// </summary>
    /// <returns>The number of steps run.</returns>
    public int Advance(double realSeconds, long drawFrame = long.MaxValue)
    {
        int owed = loop.StepsFor(realSeconds);
        int run = 0;
        for (; run < owed && !IsOver && World.Clock.FrameCount < drawFrame; run++) World.Step(Clock.StepSeconds);
        if (!IsOver) loop.GiveBack(owed - run);
        return run;
    }

    /// <summary>
    /// Runs a host's frame loop. An exception out of it is a crash: a report goes to the data folder, the
    /// preferences are left as the last good frame wrote them, and a <see cref="GameCrashedException"/>
    /// carries a one-line message naming the report.
    /// </summary>
    public void Run(Action frames)
    {
        try
        {
            frames();
            World.Log.Info($"Run ended at frame {World.Clock.FrameCount} in scene {World.ActiveScene}, world digest {WorldDigest.Of(World):x16}");
        }
        catch (Exception e)
        {
            crashed = true;
            throw Crash(e);
        }
    }

    private GameCrashedException Crash(Exception e)
    {
        string where = $"at frame {World.Clock.FrameCount} in scene {World.ActiveScene}";
        string what = Diagnostics.OneLine.Quote($"{e.GetType().Name}: {e.Message}", 200);
        World.Log.ToConsole = false;
        try
        {
            string report = CrashReport.Write(DataFolder, DateTime.UtcNow, World, Options, e);
            World.Log.Error($"Crashed {where}: {e}");
            return new GameCrashedException($"The game crashed {where} ({what}); the crash report is {report}", e);
        }
        catch (Exception writing)
        {
            World.Log.Error($"Crashed {where}: {e}\nThe crash report could not be written: {writing.Message}");
            return new GameCrashedException($"The game crashed {where} ({what}); no crash report could be written ({writing.Message})", e);
        }
    }

    public void Dispose()
    {
        // The recording is kept after a crash too: it shows how the game got there. A recording the disk
        // has no room for is an error of the recording, not of the run.
        try { recorder?.Dispose(); }
        catch (IOException e) { World.Log.Error($"The input recording could not be written: {Diagnostics.OneLine.Quote(e.Message, 200)}"); }
        if (!crashed) World.Dispose();
        World.Log.Dispose();
    }
}
