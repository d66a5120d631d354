/*
 * Checks in which frame a routine resumes, depending on where it was started, and that stopping or
 * throwing in one routine leaves the others running. Probe records the frame number at three
 * points of its routine, and StartFrom arranges for that routine to begin in frame work, a tap, a
 * trigger, another routine or between frames. The tests compare differences between frame numbers,
 * because these starting points take a different number of frames to be reached.
 */
using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Input;
using Sniper.Engine.Physics;
using Sniper.Engine.Testing;
using Sniper.Engine.Timing;
using Sniper.Engine.UI;

namespace Sniper.Engine.Tests.Core;

/// <summary>When routines resume, wherever in a frame they were started, and what a throwing routine does.</summary>
public class RoutineResumeTests
{
    /// <summary>Starts a routine that notes the frame of its first step, of its resume after the wait and of the next frame after that.</summary>
    private sealed class Probe : Component
    {
        public List<long> Frames { get; } = [];
        public Wait Wait { get; set; } = Wait.NextFrame;
        public bool StartInFrameWork { get; set; }

        public void Begin() => StartRoutine(Body());

        protected override void OnFrame()
        {
            if (!StartInFrameWork) return;
            // Cleared before Begin, so later frames do not start a second routine that would write
            // into the same list.
            StartInFrameWork = false;
            Begin();
        }

        protected override void OnTap() => Begin();

        protected override void OnTriggerEnter(Collider other)
        {
            // StartRoutine runs the body up to its first yield at once, so Frames is filled as
            // soon as Begin returns and a later trigger contact starts nothing more.
            if (Frames.Count == 0) Begin();
        }

        private IEnumerator<Wait> Body()
        {
            // Begun in frame 5, a next-frame wait gives 5, 6, 7 and a wait of 0.15 s gives 5, 14,
            // 15.
            Frames.Add(World.Clock.FrameCount);
            yield return Wait;
            Frames.Add(World.Clock.FrameCount);
            yield return Wait.NextFrame;
            Frames.Add(World.Clock.FrameCount);
        }
    }

    /// <summary>
    /// Five starting points with two waits each. The first string selects the case in StartFrom,
    /// where "between frames" takes the default branch; the second selects the Wait.
    /// </summary>
    public static TheoryData<string, string> Starts() => new()
    {
        { "frame work", "next frame" }, { "frame work", "0.15 s" },
        { "tap", "next frame" }, { "tap", "0.15 s" },
        { "trigger", "next frame" }, { "trigger", "0.15 s" },
        { "routine", "next frame" }, { "routine", "0.15 s" },
        { "between frames", "next frame" }, { "between frames", "0.15 s" },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void ARoutineResumesFromTheFrameAfterItsWaitBeganAndOncePerFrame(string start, string wait)
    {
        using var t = new TestWorld();
        var probe = StartFrom(t, start, wait == "next frame" ? Wait.NextFrame : Wait.ForSeconds(0.15f));
        t.StepUntil(() => probe.Frames.Count == 3, maxFrames: 120);
        long begun = probe.Frames[0];
        // 9 frames of 1/60 s make up exactly 0.15 s, so the resume must come in the ninth frame
        // and not slip to the tenth.
        Assert.Equal(wait == "next frame" ? 1 : 9, probe.Frames[1] - begun); // 0.15 s at 60 frames a second
        Assert.Equal(1, probe.Frames[2] - probe.Frames[1]);
    }

    /// <summary>
    /// Returns a probe whose routine has begun or will begin in a coming step. The wait is set
    /// right after the component is added, because Body reads it at its first yield.
    /// </summary>
    private static Probe StartFrom(TestWorld t, string start, Wait wait)
    {
        Probe Add(SceneObject o)
        {
            var probe = o.AddComponent<Probe>();
            probe.Wait = wait;
            return probe;
        }

        switch (start)
        {
            case "frame work":
            {
                var probe = Add(t.Create("probe"));
                probe.StartInFrameWork = true;
                return probe;
            }
            case "tap":
            {
                t.World.Input.ScreenSize = new Vector2(1280, 720);
                var button = UiFactory.Button(UiFactory.Canvas(t.World, "c").SceneObject, "b", "B");
                button.Layout.At(Alignment.Center, Vector2.Zero, new(200, 100));
                var probe = Add(button.SceneObject);
                // (640, 360) is the middle of the 1280 by 720 screen, where the button is centred.
                t.World.Input.Inject(InputEvent.MoveTo(new Vector2(640, 360)));
                t.World.Input.Inject(InputEvent.Down(Key.MouseLeft));
                t.Step();
                // The press is handled in the step above, but the release stays queued, so the tap
                // happens inside the caller's first step.
                t.World.Input.Inject(InputEvent.Up(Key.MouseLeft));
                return probe;
            }
            case "trigger":
            {
                var zone = t.Create("zone");
                // The zone and the ball are both left where they were created, so they overlap,
                // and the contact is reported to the probe on the zone.
                zone.AddComponent<BoxCollider>().IsTrigger = true;
                t.Create("ball").AddComponent<SphereCollider>();
                return Add(zone);
            }
            case "routine":
            {
                var probe = Add(t.Create("probe"));
                // The helper routine resumes during the pass over the routines and calls Begin
                // there, so a new routine is added while that pass is under way.
                probe.StartRoutine(BeginNextFrame(probe));
                return probe;
            }
            default:
            {
                var probe = Add(t.Create("probe"));
                t.Step();
                probe.Begin();
                return probe;
            }
        }

        static IEnumerator<Wait> BeginNextFrame(Probe probe)
        {
            yield return Wait.NextFrame;
            probe.Begin();
        }
    }

    [Fact]
    public void StoppingRoutinesDuringAPassSkipsNoOtherRoutine()
    {
        using var t = new TestWorld();
        var a = t.Add<Probe>("a");
        var b = t.Add<Probe>("b");
        var resumed = new List<string>();
        // Started before b's routine, so it resumes first and is stopped while b's turn is still
        // to come. A pass that lost its place on removal would skip b in that frame.
        a.StartRoutine(StopsItself(a, resumed));
        b.StartRoutine(Counts("b", resumed));
        t.Step();
        Assert.Equal(["a", "b"], resumed);
        t.Step();
        // The stopped routine runs on to its next yield but is not resumed, so "a again" is
        // missing.
        Assert.Equal(["a", "b", "b"], resumed);
        Assert.Equal(1, t.World.Routines.Count);

        static IEnumerator<Wait> StopsItself(Component owner, List<string> resumed)
        {
            yield return Wait.NextFrame;
            resumed.Add("a");
            owner.StopAllRoutines();
            yield return Wait.NextFrame;
            resumed.Add("a again");
        }
    }

    private static IEnumerator<Wait> Counts(string name, List<string> resumed)
    {
        while (true)
        {
            yield return Wait.NextFrame;
            resumed.Add(name);
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AThrowingRoutineIsLoggedWithItsComponentAndStoppedAndTheFrameGoesOn(bool inFirstStep)
    {
        using var t = new TestWorld(throwOnComponentError: false);
        var bad = t.Add<Probe>("bad");
        var good = t.Add<Probe>("good");
        var resumed = new List<string>();
        // When inFirstStep is true the exception arises inside StartRoutine, which must still
        // return a finished routine and not let it through. Otherwise it arises in the first
        // frame's pass.
        var routine = bad.StartRoutine(Throws(inFirstStep));
        good.StartRoutine(Counts("good", resumed));
        t.Step(3);
        Assert.True(routine.IsFinished);
        Assert.Equal(["good", "good", "good"], resumed);
        var error = Assert.Single(t.Log.Errors);
        Assert.StartsWith("bad (Probe): routine stopped: System.InvalidOperationException: boom", error);

        static IEnumerator<Wait> Throws(bool inFirstStep)
        {
            // An iterator body does not run until it is first advanced, so even the immediate
            // throw happens under the engine's control and not in the call to Throws.
            if (!inFirstStep) yield return Wait.NextFrame;
            throw new InvalidOperationException("boom");
        }
    }
}
