/*
 * Checks KitWaveSpawner in bare test worlds: finding the instance, the order and timing of waves,
 * looping, and counting characters as cleared. Spawner sets up two spawn points and one wave per
 * count, and must run before the first step, which spawns the first wave. The tests then clear
 * waves with KillAll or Destroy and step to let the spawner notice.
 */
using System.Numerics;
using Sniper.Engine;
using Sniper.Engine.Core;
using Sniper.Engine.Testing;
using Sniper.Kit.Demo;

namespace Sniper.Kit.Tests;

public class WaveTests
{
    private static KitWaveSpawner Spawner(TestWorld t, params int[] counts)
    {
        var spawner = t.Add<KitWaveSpawner>("Spawner");
        spawner.DelayBetweenWaves = 1f;
        foreach (var (name, x) in new[] { ("A", -3f), ("B", 3f) })
        {
            var point = t.Create(name);
            point.Transform.Position = new Vector3(x, 0f, 20f);
            spawner.SpawnPoints.Add(point);
        }
        foreach (int count in counts) spawner.AddWave(count, Criminal);
        return spawner;
    }

    /// <summary>
    /// Built at the origin; the spawner is what moves each one to its spawn point.
    /// </summary>
    private static SceneObject Criminal(World world) => KitFigures.Criminal(world.ActiveScene, "Criminal", Vector3.Zero, 0f).SceneObject;

    /// <summary>
    /// Dead characters can still be found in the world, so they are filtered out. Every call
    /// searches again and returns a new list.
    /// </summary>
    private static List<KitCharacterDamage> Alive(TestWorld t) => t.World.FindAll<KitCharacterDamage>().Where(c => !c.IsDead).ToList();

    private static void KillAll(TestWorld t)
    {
        foreach (var c in Alive(t)) c.TakeDamage(1000f);
    }

    [Fact]
    public void InstanceIsTheSpawnerOfTheWorldInScopeAndOneIsCreatedWhereThereIsNone()
    {
        using var withWaves = new TestWorld();
        var spawner = Spawner(withWaves, 1);
        Assert.Same(spawner, KitWaveSpawner.Instance);
        // A newer world takes over the scope until it is disposed, after which the first world's
        // spawner is found again.
        using (var empty = new TestWorld())
        {
            var created = KitWaveSpawner.Instance;
            Assert.Equal(("KitWaveSpawner", empty.World), (created.Name, created.World));
        }
        Assert.Same(spawner, KitWaveSpawner.Instance);
        withWaves.World.Destroy(spawner.SceneObject);
        Assert.NotSame(spawner, KitWaveSpawner.Instance);
    }

    [Fact]
    public void WavesFollowEachOtherAndTheLastSetsTheFlagBeforeTheHook()
    {
        using var t = new TestWorld();
        var spawner = Spawner(t, 2, 1);
        var calls = new List<bool>();
        // Stores the flag as it stands during the call, so a single true proves both that the flag
        // came first and that the hook ran once.
        KitHooks.For(t.World).WavesOver += () => calls.Add(spawner.Finished);
        t.Step();

        Assert.Equal((1, 2), (spawner.CurrentWave, spawner.WaveCount));
        var first = Alive(t);
        Assert.Equal([new Vector3(-3f, 0f, 20f), new Vector3(3f, 0f, 20f)], first.Select(c => c.Transform.Position));
        first[0].TakeDamage(1000f);
        // Twice the delay between waves, so only the survivor can be holding back the next one.
        t.StepSeconds(2f);
        Assert.Equal(1, spawner.CurrentWave); // one is still standing

        KillAll(t);
        // Just short of the 1 s delay; the next step brings it to 1.1 s.
        t.StepSeconds(0.9f);
        Assert.Equal(1, spawner.CurrentWave);
        t.StepSeconds(0.2f);
        Assert.Equal(2, spawner.CurrentWave);
        Assert.Single(Alive(t));
        Assert.False(spawner.Finished);

        KillAll(t);
        // The end of the last wave needs no delay, so one step is enough.
        t.Step();
        Assert.True(spawner.Finished);
        // Gives a repeated hook call time to show itself.
        t.StepSeconds(3f);
        Assert.Equal([true], calls);
    }

    [Fact]
    public void ALoopingSpawnerStartsOverAndNeverFinishes()
    {
        using var t = new TestWorld();
        var spawner = Spawner(t, 1, 1);
        spawner.Loop = true;
        int calls = 0;
        KitHooks.For(t.World).WavesOver += () => calls++;
        var waves = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            // KillAll has left no one alive, so this can only be met by a newly spawned wave.
            t.StepUntil(() => Alive(t).Count > 0);
            waves.Add(spawner.CurrentWave);
            KillAll(t);
        }
        // With two waves the third round is wave 1 again.
        Assert.Equal([1, 2, 1], waves);
        Assert.False(spawner.Finished);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void ACharacterThatGoesAwayCountsAsCleared()
    {
        using var t = new TestWorld();
        var spawner = Spawner(t, 1);
        t.Step();
        // Removed without dying, so the spawner cannot rely on a death to count it.
        t.World.Destroy(Alive(t).Single().SceneObject);
        t.Step();
        Assert.True(spawner.Finished);
    }

    [Fact]
    public void EachCharacterIsBuiltAnewAndSharesNothingWithTheOthers()
    {
        using var t = new TestWorld();
        var spawner = Spawner(t, 2);
        t.Step();
        var (a, b) = (Alive(t)[0], Alive(t)[1]);
        Assert.NotSame(a.SceneObject, b.SceneObject);
        a.TakeDamage(30f);
        Assert.Equal(b.HitPoints - 30f, a.HitPoints);
        // The 30 damage wounds without killing, so both still count.
        Assert.Equal(2, spawner.Remaining);
    }
}
