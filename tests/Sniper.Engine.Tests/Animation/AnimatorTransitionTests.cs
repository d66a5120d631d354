/*
 * Checks when an animator changes state and how its parameters drive that. Most tests build a
 * small controller, set parameters, step the world and then read the current state or the changes
 * reported by StateChanged. Setting a parameter only stores the value; the transition is taken in
 * a following step. Play on the animator, by contrast, changes state at once. Errors such as an
 * unknown name go to the world's log and are read from there.
 */
using Sniper.Engine.Animation;
using Sniper.Engine.Testing;

namespace Sniper.Engine.Tests.Animation;

public class AnimatorTransitionTests
{
    /// <summary>
    /// Takes the builder rather than a finished controller, so a test can go on adding states and
    /// transitions to a shared definition before it is built here.
    /// </summary>
    private static Animator Play(TestWorld t, AnimatorControllerBuilder builder)
    {
        var animator = t.Add<Animator>("Zombie");
        animator.Controller = builder.Build();
        return animator;
    }

    /// <summary>
    /// Idle comes first and is the state the animator starts in. The conditions passed in guard the
    /// only transition, so ending in Walk means that they held.
    /// </summary>
    private static AnimatorControllerBuilder IdleAndWalk(params AnimatorCondition[] toWalk) =>
        new AnimatorControllerBuilder("Zombie").Int("Status").Bool("Alert").State("Idle").State("Walk").Transition("Idle", "Walk", toWalk);

    /// <summary>
    /// Greater and Less are strict: a value of 3 against a threshold of 3 takes neither.
    /// </summary>
    [Theory]
    [InlineData(ConditionMode.Equal, 4, 4, true)]
    [InlineData(ConditionMode.Equal, 4, 3, false)]
    [InlineData(ConditionMode.NotEqual, 4, 3, true)]
    [InlineData(ConditionMode.NotEqual, 4, 4, false)]
    [InlineData(ConditionMode.Greater, 2, 3, true)]
    [InlineData(ConditionMode.Greater, 3, 3, false)]
    [InlineData(ConditionMode.Less, 3, 2, true)]
    [InlineData(ConditionMode.Less, 3, 3, false)]
    public void AnIntConditionComparesTheParameter(ConditionMode mode, int threshold, int value, bool taken)
    {
        using var t = new TestWorld();
        var animator = Play(t, IdleAndWalk(new AnimatorCondition(mode, "Status", threshold)));

        animator.SetInteger("Status", value);
        t.Step();

        Assert.Equal(taken ? "Walk" : "Idle", animator.CurrentState);
    }

    /// <summary>
    /// IsFalse passes on a value of false, so it is the exact opposite of IsTrue and not merely a
    /// test that is skipped.
    /// </summary>
    [Theory]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    [InlineData(false, false, true)]
    [InlineData(false, true, false)]
    public void ABoolConditionTestsTrueOrFalse(bool wantTrue, bool value, bool taken)
    {
        using var t = new TestWorld();
        var animator = Play(t, IdleAndWalk(wantTrue ? When.IsTrue("Alert") : When.IsFalse("Alert")));

        animator.SetBool("Alert", value);
        t.Step();

        Assert.Equal(taken ? "Walk" : "Idle", animator.CurrentState);
        Assert.Equal(value, animator.GetBool("Alert"));
    }

    [Fact]
    public void ATriggerIsUsedOnceAndAStateWithExitTimeEndsAfterItsCycle()
    {
        using var t = new TestWorld();
        var animator = Play(t, new AnimatorControllerBuilder("Zombie").Trigger("Hit")
            .State("Idle").State("Hit", 0.5f, loop: false)
            .Transition("Idle", "Hit", When.Triggered("Hit"))
            .Transition("Hit", "Idle", When.ExitTime()));
        var entered = new List<(string, long)>();
        animator.StateChanged += s => entered.Add((s, t.World.Clock.FrameCount));

        animator.SetTrigger("Hit");
        t.Step(120);

        // The trigger is taken in frame 1. The 0.5 s state then needs 30 frames, so its exit falls
        // in frame 31. No third entry in 120 frames shows that the trigger was used up, since
        // otherwise Idle would lead to Hit again.
        Assert.Equal([("Hit", 1L), ("Idle", 31L)], entered);
    }

    [Fact]
    public void AResetTriggerIsNeverUsed()
    {
        using var t = new TestWorld();
        var animator = Play(t, new AnimatorControllerBuilder("Zombie").Trigger("Hit").State("Idle").State("Hit")
            .Transition("Idle", "Hit", When.Triggered("Hit")));

        // Both calls come before any step, so the trigger is withdrawn before a transition can
        // look at it.
        animator.SetTrigger("Hit");
        animator.ResetTrigger("Hit");
        t.Step(10);

        Assert.Equal("Idle", animator.CurrentState);
    }

    /// <summary>
    /// Status 0 leaves the animator in Idle and 4 moves it to Walk, so the death is tried from both
    /// states.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    public void AnAnyStateTransitionLeavesEveryStateAndIsNotRetakenWhileItHolds(int status)
    {
        using var t = new TestWorld();
        var animator = Play(t, IdleAndWalk(When.IntEquals("Status", 4)).Bool("IsDead").State("Dead", 2f, loop: false)
            .FromAnyState("Dead", When.IsTrue("IsDead")));
        animator.SetInteger("Status", status);
        t.Step(5);
        int deaths = 0;
        // Subscribed after the first five steps, so only changes following them are seen.
        animator.StateChanged += s => deaths += s == "Dead" ? 1 : 0;

        animator.SetBool("IsDead", true);
        // IsDead stays true throughout, so a transition that could re-enter its own target would
        // restart Dead in each frame. The first of the 31 frames enters the state at time 0 and
        // the other 30 bring it to 0.5 s.
        t.Step(31);

        Assert.Equal("Dead", animator.CurrentState);
        Assert.Equal(1, deaths);
        Assert.Equal(0.5f, animator.StateTime, 1e-3f);
    }

    [Fact]
    public void TransitionsAreTakenWhileGameTimeStandsStill()
    {
        using var t = new TestWorld();
        var animator = Play(t, new AnimatorControllerBuilder("Chest").Trigger("IsOpen").State("Closed").State("Open")
            .Transition("Closed", "Open", When.Triggered("IsOpen")));
        // With a time scale of 0 the state's time cannot advance, yet transitions are still
        // evaluated in the step. A chest can therefore open while the game is paused.
        t.World.Clock.TimeScale = 0f;

        animator.SetTrigger("IsOpen");
        t.Step();

        Assert.Equal("Open", animator.CurrentState);
        Assert.Equal(0f, animator.StateTime);
    }

    [Fact]
    public void PlayRestartsAStateAndReportsTheChange()
    {
        using var t = new TestWorld();
        var animator = Play(t, IdleAndWalk(When.IntEquals("Status", 4)));
        var entered = new List<string>();
        animator.StateChanged += entered.Add;
        animator.Play("Walk");
        t.Step(30);

        // Called 30 frames into Walk, so the time of 0 below comes from a restart. StateChanged
        // reports it although the state's name is the same, and without waiting for a step.
        animator.Play("Walk");

        Assert.Equal(["Walk", "Walk"], entered);
        Assert.Equal(0f, animator.StateTime);
        // A state the controller lacks is logged as an error and leaves the current state
        // untouched; nothing is thrown.
        animator.Play("Run");
        Assert.Equal("Walk", animator.CurrentState);
        Assert.Contains(t.Log.Errors, e => e.Contains("\"Run\""));
    }

    [Fact]
    public void AnimatorsSharingAControllerKeepTheirOwnValuesFromItsDefaults()
    {
        using var t = new TestWorld();
        // The defaults differ from 0 and false, so an animator that ignored them would be noticed.
        var controller = new AnimatorControllerBuilder("Zombie").Int("Status", 2).Bool("IsDead", true).State("Idle").Build();
        var a = t.Add<Animator>("A");
        var b = t.Add<Animator>("B");
        a.Controller = controller;
        b.Controller = controller;

        a.SetInteger("Status", 4);

        Assert.Equal(4, a.GetInteger("Status"));
        Assert.Equal(2, b.GetInteger("Status"));
        Assert.True(b.GetBool("IsDead"));
        // Asserted before the wrong accesses below, so that the count at the end belongs to those
        // alone.
        Assert.Empty(t.Log.Errors);
        // Reading a Bool as an integer gives 0 and logs an error. Setting a trigger that does not
        // exist logs the second one.
        Assert.Equal(0, b.GetInteger("IsDead"));
        b.SetTrigger("Speed");
        Assert.Equal(2, t.Log.Errors.Count());
    }
}
