using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sniper.Engine;
using Sniper.Engine.Core;
using Sniper.Engine.Diagnostics;
using Sniper.Engine.Navigation;

namespace Sniper.Bench;

/// <summary>
/// One frame of 1,000 agents crossing a 160 m square set with a grid of buildings. Every iteration puts the
/// agents back at their starts with fresh paths, and runs fewer frames than any of them needs to arrive.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(FramesPerIteration)]
public class NavigationBench
{
    public const int AgentCount = 1_000;
    private const int FramesPerIteration = 1_000; // 16.7 s: at 3.5 m/s no agent covers the 150 m it walks
    private const float FrameSeconds = 1f / 60f;

    private readonly NavAgent[] agents = new NavAgent[AgentCount];
    private readonly Vector3[] starts = new Vector3[AgentCount];
    private readonly Vector3[] goals = new Vector3[AgentCount];
    private World world = null!;

    [GlobalSetup]
    public void Setup()
    {
        world = new World(new WorldOptions { Seed = 7, Log = new Log { ToConsole = false } });
        for (int x = -60; x <= 60; x += 15)
            for (int z = -60; z <= 60; z += 15)
            {
                var building = world.CreateObject("Building").AddComponent<NavObstacle>();
                building.Transform.Position = new Vector3(x, 4f, z);
                building.Transform.Rotation = MathX.FromEuler(0f, world.Random.Range(0f, 90f), 0f);
                building.Size = new Vector3(world.Random.Range(4f, 9f), 8f, world.Random.Range(4f, 9f));
            }
        var nav = world.Navigation;
        nav.Build(new NavBuildSettings { Min = new Vector2(-80f), Max = new Vector2(80f), CellSize = 0.5f, AgentRadius = 0.4f });
        for (int i = 0; i < AgentCount; i++)
        {
            nav.SamplePosition(new Vector3(-75f, 0f, world.Random.Range(-75f, 75f)), 10f, out starts[i]);
            nav.SamplePosition(new Vector3(75f, 0f, world.Random.Range(-75f, 75f)), 10f, out goals[i]);
            agents[i] = world.CreateObject("Agent").AddComponent<NavAgent>();
        }
    }

    [IterationSetup]
    public void SendAgents()
    {
        for (int i = 0; i < AgentCount; i++)
        {
            agents[i].Warp(starts[i]);
            agents[i].SetDestination(goals[i]);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => world.Dispose();

    /// <summary>Divide by <see cref="AgentCount"/> for the cost per agent.</summary>
    [Benchmark]
    public void Frame() => world.Step(FrameSeconds);
}
