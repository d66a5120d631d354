/*
 * Times writing the save state and reading it back as an object from the text in the world's
 * preferences. Setup gives the state sample values first.
 */
using BenchmarkDotNet.Attributes;
using Sniper.Engine.Testing;
using Sniper.Game.Core;

namespace Sniper.Bench;

/// <summary>Writing the whole save state, as every progress change does.</summary>
[MemoryDiagnoser]
public class SaveBench
{
    private TestWorld world = null!;
    private SaveManager saves = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new TestWorld();
        saves = SaveManager.Instance;
        saves.state.cash = 123456;
        // The float just below 0.1f; its shortest exact text needs eight significant digits.
        saves.state.sensitivityMultiplyer = 0.099999994f;
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    [Benchmark]
    public void Save() => saves.Save();

    [Benchmark]
    public SaveState Load() => Helper.Deserialize<SaveState>(world.World.Preferences.GetString(SaveManager.SaveKey));
}
