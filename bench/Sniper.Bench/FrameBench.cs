using BenchmarkDotNet.Attributes;
using Sniper.Engine;
using Sniper.Engine.Core;
using Sniper.Engine.Diagnostics;

namespace Sniper.Bench;

/// <summary>One frame of a scene of 10,000 objects, each with a component that works every frame.</summary>
[MemoryDiagnoser]
public class FrameBench
{
    public const int ObjectCount = 10_000;
    private World world = null!;

    private sealed class Spinner : Component
    {
        protected override void OnFrame() => Transform.LocalPosition += new System.Numerics.Vector3(0, World.Clock.DeltaTime, 0);
    }

    [GlobalSetup]
    public void Setup()
    {
        world = new World(new WorldOptions { Log = new Log { ToConsole = false } });
        for (int i = 0; i < ObjectCount; i++) world.CreateObject("o" + i).AddComponent<Spinner>();
        world.Step(1f / 60f);
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    /// <summary>Divide by <see cref="ObjectCount"/> for the cost per object.</summary>
    [Benchmark(OperationsPerInvoke = 1)]
    public void Frame() => world.Step(1f / 60f);
}
