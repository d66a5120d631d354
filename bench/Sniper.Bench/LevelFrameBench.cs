using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using Sniper.Content;
using Sniper.Content.Maps;
using Sniper.Engine;
using Sniper.Engine.Hosting;
using Sniper.Engine.Timing;
using Sniper.Engine.Testing;
using Sniper.Game.Level;

namespace Sniper.Bench;

/// <summary>
/// One frame of the first level of Downtown in play, the intro skipped: zombies go for their victims and,
/// with <see cref="Bot"/>, the autoplay bot aims and shoots. Each iteration opens the level afresh, so every
/// iteration measures the same stretch of play.
/// </summary>
[MemoryDiagnoser]
[Config(typeof(QuickTiering))]
[InvocationCount(FramesPerIteration, 1)]
public class LevelFrameBench
{
    /// <summary>
    /// The JIT waits for a quiet spell before it optimises hot code, and opening a level every iteration
    /// keeps it busy: without the wait the frame's code is optimised in the first iterations, not the last.
    /// </summary>
    private sealed class QuickTiering : ManualConfig
    {
        public QuickTiering() => AddJob(Job.Default.WithEnvironmentVariables(new EnvironmentVariable("DOTNET_TC_CallCountingDelayMs", "0")));
    }

    /// <summary>Frames measured per iteration: the bot has not finished the level by then.</summary>
    public const int FramesPerIteration = 240;

    /// <summary>Frames run after the intro is skipped, so the scene's first-frame work is behind.</summary>
    private const int WarmUpFrames = 30;

    private readonly SniperGame game = new();
    private TestWorld? test;
    private World world = null!;

    [Params(false, true)]
    public bool Bot { get; set; }

    [GlobalSetup]
    public void LoadData() => _ = game.Data;

    [IterationSetup]
    public void OpenLevel()
    {
        test?.Dispose();
        test = new TestWorld(1, game.CreateScenes());
        world = test.World;
        int scene = MapScene.SceneOf(0);
        string[] args = ["--scene", $"{scene}", "--level", "0", "--mission", "campaign", .. Bot ? ["--autoplay"] : Array.Empty<string>()];
        game.Boot(world, HostOptions.Parse(args));
        world.LoadScene(scene);
        test.Step();
        world.FindFirst<GameManager>()!.SkipCenimatic();
        test.Step(WarmUpFrames);
    }

    [GlobalCleanup]
    public void Close() => test?.Dispose();

    [Benchmark]
    public void Frame() => world.Step(Clock.StepSeconds);
}
