/*
 * Checks how a world moves from one scene to another: direct loads, background loads spread over
 * frames, requests that replace or are refused by others, and objects that outlive a switch. The
 * tests build a small SceneList, drive a TestWorld with Step, and read the SceneLoad that a
 * request returns together with the active scene index. The moment of a request matters: between
 * frames a direct load switches inside the call, while one made during a frame has taken effect
 * once that frame's step returns.
 */
using Sniper.Engine.Core;
using Sniper.Engine.Scenes;
using Sniper.Engine.Testing;

namespace Sniper.Engine.Tests.Core;

public class SceneLoadingTests
{
    /// <summary>
    /// Counts the OnDestroyed calls, so a test can tell one destruction from a repeated one, which
    /// IsDestroyed alone would not show.
    /// </summary>
    private sealed class Marker : Component
    {
        public int Destroyed { get; private set; }
        protected override void OnDestroyed() => Destroyed++;
    }

    private static SceneList TwoScenes() => new SceneList()
        .Add(0, "First", s => s.CreateObject("first").AddComponent<Marker>())
        .Add(1, "Second", s => s.CreateObject("second").AddComponent<Marker>())
        .Add(2, "Third", s => s.CreateObject("third").AddComponent<Marker>());

    /// <summary>A request during a background load replaces it: the newest request wins, whichever kind.</summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 4)]
    public void ARequestDuringABackgroundLoadReplacesIt(bool background, int framesToSwitch)
    {
        using var t = new TestWorld(scenes: TwoScenes());
        t.World.LoadScene(0);
        // Three loading frames, then one that switches. The in-frame request falls in the third
        // step (one below, two in RequestInFrame), so scene 1 is still loading when it is
        // replaced.
        t.World.BackgroundLoadFrames = 3;
        var loaded = new List<int>();
        // Subscribed after scene 0 has loaded, so the list holds later switches alone and must end
        // as [2].
        t.World.SceneLoaded += s => loaded.Add(s.Index);

        var first = t.World.LoadSceneInBackground(1);
        t.Step();
        Assert.Equal(SceneTransitionState.Loading, t.World.Transition);
        var second = background ? t.World.LoadSceneInBackground(2) : RequestInFrame(t, 2);
        Assert.True(first.IsCancelled);
        Assert.True(t.Log.Contains($"Scene switch: background load of scene 1 replaced by {second}"), string.Join("\n", t.Log.Texts));

        // The in-frame load has switched by the time RequestInFrame returns, hence 0 more steps; a
        // new background load counts from its own start, 3 loading frames and the switch, hence 4.
        t.Step(framesToSwitch);
        Assert.Equal(2, t.World.ActiveSceneIndex);
        Assert.True(second.IsDone);
        Assert.Equal(SceneTransitionState.Idle, t.World.Transition);
        // Runs past the point where the replaced load would have switched, to show that it does
        // not come back.
        t.Step(10);
        Assert.Equal(2, t.World.ActiveSceneIndex);
        Assert.Equal([2], loaded);
        Assert.False(first.IsDone);
    }

    /// <summary>Asks for a direct load in its frame work, as a button or a level controller does.</summary>
    private sealed class Requester : Component
    {
        public int? Target { get; set; }
        public SceneLoad? Load { get; private set; }

        protected override void OnFrame()
        {
            if (Target is not { } index) return;
            // Cleared before the request, so one Target gives one load and not one in each later
            // frame.
            Target = null;
            Load = World.LoadScene(index);
        }
    }

    /// <summary>
    /// Takes two steps: the first starts the component, the second runs the OnFrame that makes the
    /// request. The component is held by reference, so its Load can be read after the switch.
    /// </summary>
    private static SceneLoad RequestInFrame(TestWorld t, int index)
    {
        var requester = t.Add<Requester>("requester");
        t.Step(); // started
        requester.Target = index;
        t.Step();
        return requester.Load!;
    }

    [Fact]
    public void ASwitchLeavesTheTimeScaleAsItIs()
    {
        using var t = new TestWorld(scenes: TwoScenes());
        t.World.Clock.TimeScale = 0.5f;
        t.World.LoadSceneInBackground(1);
        t.Step(4);
        Assert.Equal((1, 0.5f), (t.World.ActiveSceneIndex, t.World.Clock.TimeScale));
    }

    [Fact]
    public void ADirectLoadBetweenFramesCancelsABackgroundLoadAndSwitchesAtOnce()
    {
        using var t = new TestWorld(scenes: TwoScenes());
        t.World.LoadScene(0);
        var background = t.World.LoadSceneInBackground(1);
        // No step runs between this call and the assertion, so the switch must have happened
        // inside LoadScene.
        var direct = t.World.LoadScene(2);
        Assert.Equal((true, true, 2), (background.IsCancelled, direct.IsDone, t.World.ActiveSceneIndex));
        t.Step(10);
        Assert.Equal(2, t.World.ActiveSceneIndex);
    }

    [Fact]
    public void ARequestWhileASceneIsBuiltIsRefusedAndTheSceneBeingBuiltStays()
    {
        SceneLoad? refused = null;
        // Scene 0's own builder asks for scene 1. The refusal comes back as a cancelled SceneLoad,
        // not as an exception, so the build of scene 0 goes on to its end.
        var scenes = new SceneList()
            .Add(0, "Eager", s => refused = s.World.LoadScene(1))
            .Add(1, "Other", _ => { });
        using var t = new TestWorld(scenes: scenes);
        var load = t.World.LoadScene(0);
        Assert.True(load.IsDone);
        Assert.True(refused!.IsCancelled);
        Assert.True(t.Log.Contains("Scene switch: load of scene 1 refused while scene 0: Eager is being built"));
        t.Step(5);
        Assert.Equal(0, t.World.ActiveSceneIndex);
    }

    [Fact]
    public void AnImmediateLoadInAFrameSwitchesAtTheEndOfTheFrame()
    {
        using var t = new TestWorld(scenes: TwoScenes());
        t.World.LoadScene(0);
        var first = t.World.FindFirst<Marker>()!;
        t.World.Step(1f / 60f);
        Assert.Equal(0, t.World.ActiveSceneIndex);
        first.StartRoutine(LoadNext(t.World));
        t.Step();
        Assert.Equal(1, t.World.ActiveSceneIndex);
        Assert.True(first.IsDestroyed);
        Assert.Equal(1, first.Destroyed);
        Assert.NotNull(t.World.FindByName("second"));
        Assert.Throws<ArgumentOutOfRangeException>(() => t.World.LoadScene(7));

        static IEnumerator<Timing.Wait> LoadNext(World w)
        {
            // Waiting a frame first puts the LoadScene call inside the step below, not in the
            // StartRoutine call.
            yield return Timing.Wait.NextFrame;
            w.LoadScene(1);
        }
    }

    [Fact]
    public void ABackgroundLoadReportsProgressThenSwitchesAndKeepAliveObjectsSurvive()
    {
        using var t = new TestWorld(scenes: TwoScenes());
        t.World.LoadScene(0);
        var keeper = t.Create("keeper");
        var kept = keeper.AddComponent<Marker>();
        t.World.KeepAlive(keeper);
        t.World.BackgroundLoadFrames = 3;

        var load = t.World.LoadSceneInBackground(1);
        var progress = new List<float>();
        while (!load.IsDone)
        {
            Assert.Equal(0, t.World.ActiveSceneIndex);
            t.Step();
            progress.Add(load.Progress);
        }
        // Loading fills the first 0.9 in equal parts, 0.9 / 3 = 0.3 a frame, and the switch brings
        // the last 0.1. Rounding hides float error.
        Assert.Equal([0.3f, 0.6f, 0.9f, 1f], progress.Select(p => MathF.Round(p, 3)));
        Assert.Equal(1, t.World.ActiveSceneIndex);
        Assert.False(kept.IsDestroyed);
        Assert.Same(kept, t.World.FindFirst<Marker>());
        Assert.Equal(["second"], t.World.ActiveScene.Roots.Select(r => r.Name));
        // The kept Marker and the one in "second"; the Marker of "first" went with its scene.
        Assert.Equal(2, t.World.FindAll<Marker>().Count);
        Assert.Equal(SceneTransitionState.Idle, t.World.Transition);
    }
}
