/*
 * Checks what an animator does as time passes: firing events, moving its object and reporting its
 * pose. The tests build a controller with a single state, hand it to an animator in a test world
 * through Play, then step the world by a fixed number of frames. Expected values follow from 60
 * frames to the second, so 120 steps are two seconds. Comparisons allow for the frame grid or for
 * rounding, because times are sums of frame lengths.
 */
using System.Numerics;
using Sniper.Engine.Animation;
using Sniper.Engine.Core;
using Sniper.Engine.Testing;

namespace Sniper.Engine.Tests.Animation;

public class AnimatorTimingTests
{
    /// <summary>
    /// The length of one step in seconds; an event can be noticed up to this much after its exact
    /// moment.
    /// </summary>
    private const float Frame = 1f / 60f;

    /// <summary>
    /// Records the event names it receives, in order, so a test can tell which components were
    /// notified.
    /// </summary>
    private sealed class Listener : Component, IAnimationEventReceiver
    {
        public readonly List<string> Heard = [];
        public void OnAnimationEvent(string name) => Heard.Add(name);
    }

    private static Animator Play(TestWorld t, AnimatorController controller)
    {
        var animator = t.Add<Animator>("Zombie");
        animator.Controller = controller;
        return animator;
    }

    /// <summary>
    /// Expected times are in world seconds, not cycle positions. At speed 2 the one-second cycle
    /// takes half a second, so the point 0.5 is passed at 0.25 s and then every 0.5 s. A point at 0
    /// fires on entering the state and again at each wrap, while speed 0 never reaches 0.5.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, true, new[] { 0.5f, 1.5f, 2.5f })]
    [InlineData(0.5f, 2f, true, new[] { 0.25f, 0.75f, 1.25f, 1.75f, 2.25f, 2.75f })]
    [InlineData(0.5f, 1f, false, new[] { 0.5f })]
    [InlineData(0f, 1f, true, new[] { 0f, 1f, 2f, 3f })]
    [InlineData(0.5f, 0f, true, new float[0])]
    public void AnEventFiresEachTimeTheCyclePassesItsPoint(float at, float speed, bool loop, float[] times)
    {
        using var t = new TestWorld();
        var animator = Play(t, new AnimatorControllerBuilder("Zombie").State("Attack", 1f, loop).Event(at, "Impact").Build());
        animator.Speed = speed;
        var fired = new List<double>();
        animator.EventFired += name =>
        {
            Assert.Equal("Impact", name);
            fired.Add(t.World.Clock.Time);
        };

        // 186 frames are 3.1 s, just enough for the event at 3 s to fire and too short for one at
        // 3.25 s or 3.5 s.
        t.Step(186);

        Assert.Equal(times.Length, fired.Count);
        // An event may come up to one frame late but not early; the extra 1e-4 absorbs the
        // rounding of summed frame times.
        for (int i = 0; i < times.Length; i++) Assert.InRange(fired[i], times[i], times[i] + Frame + 1e-4);
    }

    [Fact]
    public void NothingRunsWhileGameTimeStandsStill()
    {
        using var t = new TestWorld();
        var animator = Play(t, new AnimatorControllerBuilder("Zombie").State("Walk", 1f, rootMotionSpeed: 2f).Event(0.5f, "Step").Build());
        animator.ApplyRootMotion = true;
        int fired = 0;
        animator.EventFired += _ => fired++;
        // 20 frames reach 0.33 s, short of the event at 0.5 s. The 20 frames after the standstill
        // reach 0.67 s, so exactly one event shows that the cycle resumed from where it was held.
        t.Step(20);
        t.World.Clock.TimeScale = 0f;
        var pose = animator.Pose;
        var position = animator.Transform.Position;

        t.Step(120);

        Assert.Equal(0, fired);
        Assert.Equal(pose, animator.Pose);
        Assert.Equal(position, animator.Transform.Position);
        t.World.Clock.TimeScale = 1f;
        t.Step(20);
        Assert.Equal(1, fired);
    }

    [Fact]
    public void EventsReachTheEnabledReceiversOnTheAnimatorsObject()
    {
        using var t = new TestWorld();
        var animator = Play(t, new AnimatorControllerBuilder("Zombie").State("Attack", 1f).Event(0.25f, "Attack").Event(0.75f, "Swing").Build());
        var own = animator.AddComponent<Listener>();
        var off = animator.AddComponent<Listener>();
        off.Enabled = false;
        var elsewhere = t.Add<Listener>("Victim");

        // 60 frames make one full second, which passes both 0.25 and 0.75.
        t.Step(60);

        Assert.Equal(["Attack", "Swing"], own.Heard);
        Assert.Empty(off.Heard);
        Assert.Empty(elsewhere.Heard);
    }

    // Distance along the object's forward after some frames.
    [Theory]
    [InlineData(true, true, 1.2f, 1f, 0f, 120, 2.4f)]
    [InlineData(true, true, 1.2f, 0.5f, 90f, 120, 1.2f)]
    [InlineData(true, false, 2f, 1f, 0f, 180, 2f)]    // one cycle of 1 s, then the state stands
    [InlineData(false, true, 1.2f, 1f, 0f, 120, 0f)]
    public void RootMotionCarriesTheObjectForwardAtTheStatesSpeed(
        bool apply, bool loop, float rootSpeed, float speed, float yaw, int frames, float distance)
    {
        using var t = new TestWorld();
        var animator = Play(t, new AnimatorControllerBuilder("Zombie").State("Walk", 1f, loop, rootSpeed).Build());
        animator.ApplyRootMotion = apply;
        animator.Speed = speed;
        animator.Transform.Position = new Vector3(1f, 0f, 1f);
        animator.Transform.Rotation = MathX.FromEuler(0f, yaw, 0f);
        var forward = animator.Transform.Forward;

        // The distance is root speed times animator speed times seconds played: 1.2 at speed 0.5
        // for 120 frames gives 1.2 * 0.5 * 2 = 1.2.
        t.Step(frames);

        // Measured from a start away from the origin, so motion that overwrote the position
        // instead of adding to it would fail.
        var moved = animator.Transform.Position - new Vector3(1f, 0f, 1f);
        Assert.True(Vector3.Distance(forward * distance, moved) < 1e-3f, $"moved {moved}");
    }

    [Theory]
    [InlineData(true, 0.25f)]
    [InlineData(false, 1f)]
    public void PhaseWrapsForALoopAndHoldsAtTheEndOtherwise(bool loop, float phase)
    {
        using var t = new TestWorld();
        var animator = Play(t, new AnimatorControllerBuilder("Zombie").State("Scream", 2f, loop).Build());

        t.Step(150);

        // 150 frames are 2.5 s of a 2 s state, so the normalized time is 1.25. A loop wraps that
        // to phase 0.25, while a state without loop holds phase 1 although its time runs on. The
        // with expression swaps in rounded numbers but keeps the state name of the real pose, so
        // the records can be compared for equality.
        Assert.Equal(new AnimationPose("Scream", 2.5f, phase, 1.25f), animator.Pose with
        {
            Time = MathF.Round(animator.StateTime, 4),
            Phase = MathF.Round(animator.Phase, 4),
            NormalizedTime = MathF.Round(animator.NormalizedTime, 4),
        });
    }
}
