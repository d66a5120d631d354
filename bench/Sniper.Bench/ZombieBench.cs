using System.Numerics;
using Sniper.Content;
using Sniper.Content.Levels;
using Sniper.Content.Maps;
using Sniper.Engine;
using Sniper.Engine.Hosting;
using Sniper.Engine.Testing;
using Sniper.Engine.Timing;
using Sniper.Game.Campaign;
using Sniper.Game.Level;

namespace Sniper.Bench;

/// <summary>
/// The first level of Downtown played headless with 100, 300 and 1,000 zombies (AI, animation and physics),
/// the intro skipped: one line each with the median and 95th-percentile frame time and the bytes allocated
/// per frame, timed on the thread's CPU clock where there is one (a loaded machine's waits left out). Run: <c>dotnet run -c Release --project bench/Sniper.Bench -- zombies</c>.
/// </summary>
public static class ZombieBench
{
    public static readonly int[] Counts = [100, 300, 1_000];
    private const int WarmUpFrames = 120;
    private static readonly int MeasuredFrames = int.TryParse(Environment.GetEnvironmentVariable("ZOMBIE_BENCH_FRAMES"), out int n) ? n : 600;
    private const float Spread = 12f;

    public static void Run(IEnumerable<int> counts)
    {
        foreach (int count in counts) Console.WriteLine(Measure(count));
    }

    public static string Measure(int count)
    {
        var game = new SniperGame();
        var level = game.Data.Maps.maps[0].mapLevels[0];
        Crowd(level, count);
        using var test = new TestWorld(1, game.CreateScenes());
        var world = test.World;
        int scene = MapScene.SceneOf(0);
        game.Boot(world, HostOptions.Parse(["--scene", $"{scene}", "--level", "0", "--mission", "campaign"]));
        world.LoadScene(scene);
        test.Step();
        world.FindFirst<GameManager>()!.SkipCenimatic();
        test.Step(WarmUpFrames);

        var times = new double[MeasuredFrames];
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < MeasuredFrames; i++)
        {
            double start = ThreadClock.NowMs();
            world.Step(Clock.StepSeconds);
            times[i] = ThreadClock.NowMs() - start;
        }
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Array.Sort(times);
        return $"zombies {count}: median {times[MeasuredFrames / 2]:0.00} ms, p95 {times[MeasuredFrames * 95 / 100]:0.00} ms, {allocated / MeasuredFrames} B/frame ({ThreadClock.Kind})";
    }

    /// <summary>Replaces the level's zombies with <paramref name="count"/> of them scattered around where the data puts them.</summary>
    private static void Crowd(Level level, int count)
    {
        var actors = level.Layout.Actors;
        var zombies = actors.Where(a => a.Kind == ActorKind.Zombie).ToList();
        var random = new Random(7);
        var crowd = actors.Where(a => a.Kind != ActorKind.Zombie).ToList();
        for (int i = 0; i < count; i++)
        {
            var near = zombies[i % zombies.Count];
            float angle = random.NextSingle() * MathF.Tau, distance = Spread * MathF.Sqrt(random.NextSingle());
            crowd.Add(near with { Position = near.Position + new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)) * distance });
        }
        var layout = new LevelLayout { Spawn = level.Layout.Spawn, Actors = crowd };
        level.requiredZombies = count + 1;
        level.LevelObject = LevelContent.For(layout, level.levelTitle);
    }
}
