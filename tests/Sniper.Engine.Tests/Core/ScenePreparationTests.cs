/*
 * Checks scenes that bring a preparation routine, an iterator whose yielded values report how far
 * the work has come. A background load advances it one slice a frame and switches in a later
 * frame, while a direct load made between frames runs all of it within the call. Slices records
 * what ran and how the iteration ended, and World builds the scene list around it. The tests then
 * compare that record with the load's progress, the active scene and the log.
 */
using Sniper.Engine.Scenes;
using Sniper.Engine.Testing;

namespace Sniper.Engine.Tests.Core;

/// <summary>A scene prepared in slices on the frames of a background load, before its switch.</summary>
public class ScenePreparationTests
{
    private sealed class Slices(params float[] shares)
    {
        /// <summary>
        /// Shared by all runs of Prepare on this instance, so a reload adds to the list and does
        /// not start it again.
        /// </summary>
        public List<string> Ran { get; } = [];
        public bool Dropped { get; private set; }
        public Func<World, SceneLoad>? DuringSecond { get; init; }
        public SceneLoad? AskedDuringSecond { get; private set; }

        public IEnumerable<float> Prepare(World world)
        {
            try
            {
                for (int i = 0; i < shares.Length; i++)
                {
                    Ran.Add($"slice {i} in scene {world.ActiveSceneIndex}");
                    // Called before the yield, so the request is made while the slice is still
                    // running.
                    if (i == 1 && DuringSecond != null) AskedDuringSecond = DuringSecond(world);
                    yield return shares[i];
                }
            }
            finally
            {
                // Runs when the iterator ends or is disposed after it has started. Stopping after
                // 2 of 3 slices gives true; a later full run overwrites that with false.
                Dropped = Ran.Count < shares.Length;
            }
        }
    }

    private static TestWorld World(Slices slices)
    {
        var scenes = new SceneList()
            .Add(0, "From", s => s.CreateObject("from"))
            .Add(1, "Prepared", s => s.CreateObject("prepared"), slices.Prepare)
            .Add(2, "Plain", s => s.CreateObject("plain"));
        var t = new TestWorld(scenes: scenes);
        // Scene 0 is active before a test begins, so slices should report scene 0 until the
        // switch, and handlers added later miss this load.
        t.World.LoadScene(0);
        return t;
    }

    [Fact]
    public void EachFrameRunsOneSliceAndTheProgressFollowsTheWorkDoneWithoutFallingUntilTheSwitch()
    {
        // Shares that fall or pass 1 on purpose. Progress is 0.9 times the highest share so far,
        // capped at 1: 0.25 gives 0.225, 0.2 keeps 0.225, 0.7 gives 0.63 and 3 gives 0.9. A fifth
        // step switches and reports 1.
        var slices = new Slices(0.25f, 0.2f, 0.7f, 3f);
        using var t = World(slices);
        var loaded = new List<int>();
        t.World.SceneLoaded += s => loaded.Add(s.Index);

        var load = t.World.LoadSceneInBackground(1);
        var seen = new List<(float, int, SceneTransitionState)>();
        while (!load.IsDone)
        {
            t.Step();
            seen.Add((MathF.Round(load.Progress, 3), t.World.ActiveSceneIndex, t.World.Transition));
        }

        var loading = SceneTransitionState.Loading;
        Assert.Equal([(0.225f, 0, loading), (0.225f, 0, loading), (0.63f, 0, loading), (0.9f, 0, loading), (1f, 1, SceneTransitionState.Idle)], seen);
        Assert.Equal(["slice 0 in scene 0", "slice 1 in scene 0", "slice 2 in scene 0", "slice 3 in scene 0"], slices.Ran);
        Assert.Equal([1], loaded);
        Assert.Contains(t.Log.Texts, l => l.StartsWith("Scene 1 (Prepared) prepared in 4 slices, ", StringComparison.Ordinal));
    }

    /// <summary>The newest request wins mid-slices too: the preparation is dropped and its remaining slices never run.</summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 2)]
    [InlineData(true, 1)]
    public void ARequestBetweenSlicesReplacesTheLoadAndEndsInTheNewestScene(bool background, int newest)
    {
        var slices = new Slices(0.3f, 0.6f, 1f);
        using var t = World(slices);
        var loaded = new List<int>();
        t.World.SceneLoaded += s => loaded.Add(s.Index);

        var first = t.World.LoadSceneInBackground(1);
        // Two of the three slices have run, so the request comes with the preparation half done.
        t.Step(2);
        var second = background ? t.World.LoadSceneInBackground(newest) : t.World.LoadScene(newest);
        // Enough for the longest case: preparing scene 1 again takes 3 slices and a step for the
        // switch.
        t.Step(6);

        Assert.True(first.IsCancelled && !first.IsDone);
        Assert.True(second.IsDone);
        Assert.Equal(newest, t.World.ActiveSceneIndex);
        Assert.Equal([newest], loaded);
        // A reload of the same scene prepares it again from the first slice.
        Assert.Equal(newest == 1 ? 5 : 2, slices.Ran.Count);
        // With newest 1 the second preparation runs to its end last, at 5 recorded slices, which
        // sets Dropped back to false.
        Assert.Equal(newest != 1, slices.Dropped);
    }

    [Fact]
    public void ARequestFromASliceIsRefusedAndThePreparedSceneStillLoads()
    {
        var slices = new Slices(0.5f, 1f) { DuringSecond = w => w.LoadScene(2) };
        using var t = World(slices);

        var load = t.World.LoadSceneInBackground(1);
        // Two slices and the switch; the refused request costs the load no extra frame.
        t.Step(3);

        Assert.True(slices.AskedDuringSecond!.IsCancelled);
        Assert.True(t.Log.Contains("Scene switch: load of scene 2 refused while scene 1 is being prepared"), string.Join("\n", t.Log.Texts));
        Assert.True(load.IsDone);
        Assert.Equal(1, t.World.ActiveSceneIndex);
    }

    [Fact]
    public void ADirectLoadRunsTheWholePreparationBeforeItsSwitch()
    {
        var slices = new Slices(0.5f, 1f);
        using var t = World(slices);

        var load = t.World.LoadScene(1);

        // No step has run: both slices and the switch took place inside LoadScene.
        Assert.True(load.IsDone);
        Assert.Equal(2, slices.Ran.Count);
        Assert.NotNull(t.World.FindByName("prepared"));
    }
}
