using System.Diagnostics;
using Sniper.Content;
using Sniper.Content.Maps;
using Sniper.Engine;
using Sniper.Engine.Hosting;
using Sniper.Engine.Testing;
using Sniper.Engine.Timing;
using Sniper.Game.Level;

namespace Sniper.Bench;

/// <summary>
/// Plays one level headless, the intro skipped, and measures each frame after a warm-up: its time on the
/// thread's CPU clock where there is one (a loaded machine's waits left out) and the bytes it allocated.
/// The benches measure each run <see cref="Warm"/>, after the same run played once, and every run only
/// after the boot's sounds and pictures are made.
/// </summary>
public static class LevelRun
{
    public const int WarmUpFrames = 120;
    public static readonly int MeasuredFrames = int.TryParse(Environment.GetEnvironmentVariable("ZOMBIE_BENCH_FRAMES"), out int n) ? n : 600;

    /// <summary>The process plays its first runs for this long before it measures any.</summary>
    public static readonly TimeSpan ProcessWarmUp = TimeSpan.FromSeconds(8);

    private static bool processWarm;

    /// <summary>
    /// Plays the run <paramref name="measure"/> makes once (the first run of the process again and again for
    /// <see cref="ProcessWarmUp"/>), then once more, and gives that last one's figures. The JIT replaces a
    /// method with optimised compiles in stages, each after the method has run a while, on a thread of its own,
    /// so a first run in the process measures code still being replaced (a first, small crowd measured slower
    /// than a larger one). The garbage of the runs before is collected before the measured one starts.
    /// </summary>
    public static string Warm(Func<string> measure)
    {
        var warming = Stopwatch.StartNew();
        do measure();
        while (!processWarm && warming.Elapsed < ProcessWarmUp);
        processWarm = true;
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return measure();
    }

    /// <summary>Opens level <paramref name="level"/> of map <paramref name="map"/> of <paramref name="game"/> (its data already shaped for the run) and measures it.</summary>
    public static string Measure(SniperGame game, int map, int level)
    {
        using var test = new TestWorld(1, game.CreateScenes());
        var world = test.World;
        int scene = MapScene.SceneOf(map);
        game.Boot(world, HostOptions.Parse(["--scene", $"{scene}", "--level", $"{level}", "--mission", "campaign"]));
        // Between frames the scene switches at once, after its preparation has waited for the sounds and pictures
        // the boot makes on the thread pool: a small crowd's short run does not share the machine with them.
        world.LoadScene(scene);
        test.Step();
        world.FindFirst<GameManager>()!.SkipCenimatic();
        test.Step(WarmUpFrames);

        var times = new double[MeasuredFrames];
        var bytes = new long[MeasuredFrames];
        for (int i = 0; i < MeasuredFrames; i++)
        {
            long allocated = GC.GetAllocatedBytesForCurrentThread();
            double start = ThreadClock.NowMs();
            world.Step(Clock.StepSeconds);
            times[i] = ThreadClock.NowMs() - start;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocated;
        }
        return Figures(times, bytes);
    }

    /// <summary>
    /// "median X ms, p95 Y ms, Z B/frame": Z is the median frame's allocation, what a steady frame costs; the
    /// mean and the frames that allocated at all (a table growing, a save, a message) follow it.
    /// </summary>
    private static string Figures(double[] times, long[] bytes)
    {
        int frames = times.Length;
        long total = bytes.Sum();
        int allocating = bytes.Count(b => b > 0);
        Array.Sort(times);
        Array.Sort(bytes);
        return $"median {times[frames / 2]:0.00} ms, p95 {times[frames * 95 / 100]:0.00} ms, {bytes[frames / 2]} B/frame " +
            $"(mean {total / frames} B, {allocating} of {frames} frames allocate; {ThreadClock.Kind})";
    }
}
