/*
 * Checks how long routines wait in game time and in real time, how a nested routine hands back to
 * its caller, and what ends a routine early. Timeline and Inner write a word to a log at each
 * stage, so the log shows how far a routine has come after a given number of steps.
 */
using Sniper.Engine.Core;
using Sniper.Engine.Testing;
using Sniper.Engine.Timing;

namespace Sniper.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Host : Component;

    private static IEnumerator<Wait> Timeline(List<string> log, float seconds)
    {
        log.Add("begin");
        yield return Wait.ForSeconds(seconds);
        log.Add("waited");
        // Inner begins in the same frame in which the timed wait ends, and "end" follows in the
        // same frame as "inner done", so nesting costs no extra frame.
        yield return Wait.For(Inner(log));
        log.Add("end");
    }

    private static IEnumerator<Wait> Inner(List<string> log)
    {
        log.Add("inner");
        yield return Wait.NextFrame;
        log.Add("inner done");
    }

    /// <summary>
    /// At half speed a frame adds 1/120 s of game time, so 0.16 s takes 19.2 frames and is over in
    /// the 20th.
    /// </summary>
    [Theory]
    [InlineData(1f, 10)]  // 0.16 s at 1/60 s per frame is over in the 10th frame
    [InlineData(0.5f, 20)]
    public void WaitingCountsGameTime(float timeScale, int frames)
    {
        using var t = new TestWorld();
        var host = t.Add<Host>("host");
        var log = new List<string>();
        t.World.Clock.TimeScale = timeScale;
        host.StartRoutine(Timeline(log, 0.16f));
        // The part before the first yield runs inside StartRoutine, before any step.
        Assert.Equal(["begin"], log);
        t.Step(frames - 1);
        Assert.Equal(["begin"], log);
        t.Step();
        Assert.Equal(["begin", "waited", "inner"], log);
        t.Step();
        Assert.Equal(["begin", "waited", "inner", "inner done", "end"], log);
    }

    [Fact]
    public void GameTimeWaitsStandStillAtTimeScaleZeroButRealTimeWaitsDoNot()
    {
        using var t = new TestWorld();
        var host = t.Add<Host>("host");
        var log = new List<string>();
        t.World.Clock.TimeScale = 0f;
        host.StartRoutine(Timeline(log, 0.1f));
        host.StartRoutine(Real(log));
        // 120 frames are 2 s of real time, well past the 0.5 s wait, while game time stays at 0.
        t.Step(120);
        Assert.Equal(["begin", "real"], log);
        Assert.Equal(0, t.World.Clock.Time);
        t.World.Clock.TimeScale = 1f;
        // 0.1 s is 6 frames at full speed; the seventh leaves room for rounding.
        t.Step(7);
        Assert.Contains("waited", log);

        static IEnumerator<Wait> Real(List<string> log)
        {
            yield return Wait.ForRealSeconds(0.5f);
            log.Add("real");
        }
    }

    [Fact]
    public void RoutinesEndWithTheirComponentAndOnStopAll()
    {
        using var t = new TestWorld();
        var a = t.Add<Host>("a");
        var b = t.Add<Host>("b");
        var log = new List<string>();
        var ra = a.StartRoutine(Timeline(log, 0.05f));
        var rb = b.StartRoutine(Timeline(log, 0.05f));
        t.World.Destroy(a.SceneObject);
        b.StopAllRoutines();
        // 30 frames are 0.5 s, ten times the wait, so a routine that was still alive would have
        // logged "waited".
        t.Step(30);
        Assert.Equal(["begin", "begin"], log);
        Assert.True(ra.IsFinished && rb.IsFinished);
        Assert.Equal(0, t.World.Routines.Count);
    }
}
