using Sniper.Engine.Core;
using Sniper.Engine.Scenes;
using Sniper.Engine.Testing;

namespace Sniper.Engine.Tests.Core;

public class SceneLoadingTests
{
    private sealed class Marker : Component
    {
        public int Destroyed { get; private set; }
        protected override void OnDestroyed() => Destroyed++;
    }

    private static SceneList TwoScenes() => new SceneList()
        .Add(0, "First", s => s.CreateObject("first").AddComponent<Marker>())
        .Add(1, "Second", s => s.CreateObject("second").AddComponent<Marker>());

    [Fact]
    public void AnImmediateLoadInAFrameSwitchesAtTheEndOfTheFrame()
    {
        using var t = new TestWorld(scenes: TwoScenes());
        t.World.LoadScene(0);
        var first = t.World.FindFirst<Marker>()!;
        t.World.Step(1f / 60f, draw: null);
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
        Assert.Equal([0.3f, 0.6f, 0.9f, 1f], progress.Select(p => MathF.Round(p, 3)));
        Assert.Equal(1, t.World.ActiveSceneIndex);
        Assert.False(kept.IsDestroyed);
        Assert.Same(kept, t.World.FindFirst<Marker>());
        Assert.Equal(["second"], t.World.ActiveScene.Roots.Select(r => r.Name));
        Assert.Equal(2, t.World.FindAll<Marker>().Count);
    }
}
