/*
 * Checks that an animator controller definition is either refused with a telling error or built
 * exactly as described. One theory runs faulty definitions through a shared assertion on the
 * exception. One fact builds a valid controller and reads back its states, events, transitions and
 * parameters. Both start from the same small base definition.
 */
using Sniper.Engine.Animation;

namespace Sniper.Engine.Tests.Animation;

public class AnimatorControllerBuilderTests
{
    /// <summary>
    /// Returns a fresh builder on each call, so a definition that one case extends cannot leak into
    /// another. It already holds Int "Status" and state "Idle", which is why adding either again
    /// counts as a duplicate.
    /// </summary>
    private static AnimatorControllerBuilder Zombie() => new AnimatorControllerBuilder("Zombie").Int("Status").State("Idle");

    /// <summary>
    /// The definitions are wrapped in functions so that the exception is thrown inside the test's
    /// assertion and not while the table is being read. The wrapping covers a fault raised by an
    /// adding call as well as one raised by Build.
    /// </summary>
    public static TheoryData<Func<AnimatorController>, string> Faults => new()
    {
        { () => new AnimatorControllerBuilder("Zombie").Build(), "has no state" },
        { () => Zombie().Transition("Idle", "Run").Build(), "has no state \"Run\"" },
        { () => Zombie().DefaultState("Run").Build(), "has no state \"Run\"" },
        { () => Zombie().State("Walk").Transition("Idle", "Walk", When.IntEquals("Speed", 1)).Build(), "unknown parameter \"Speed\"" },
        { () => Zombie().State("Walk").Transition("Idle", "Walk", When.IsTrue("Status")).Build(), "tests Int parameter \"Status\" as Bool" },
        { () => Zombie().Int("Status").Build(), "parameter \"Status\" is added twice" },
        { () => Zombie().State("Idle").Build(), "state \"Idle\" is added twice" },
        { () => Zombie().State("Walk", 0f).Build(), "positive length" },
        { () => Zombie().Event(1.5f, "Step").Build(), "outside 0..1" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFaultyControllerIsRefusedWithItsNameAndTheProblem(Func<AnimatorController> build, string problem)
    {
        var error = Assert.Throws<InvalidOperationException>(build);
        Assert.StartsWith("Animator controller \"Zombie\": ", error.Message);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void TheBuiltControllerHoldsTheDefinitionInOrder()
    {
        var controller = Zombie().Trigger("IsDead")
            .State("Attack", 1.5f, loop: false, rootMotionSpeed: 0.2f).Event(0.8f, "Roar").Event(0.4f, "Attack")
            .DefaultState("Attack")
            .Transition("Attack", "Idle", When.ExitTime())
            .FromAnyState("Idle", When.Triggered("IsDead"))
            .Build();

        var attack = controller.FindState("Attack")!;
        Assert.Same(attack, controller.DefaultState);
        Assert.Equal(["Idle", "Attack"], controller.States.Select(s => s.Name));
        // The events were added as 0.8 then 0.4, so this order shows that they are sorted by their
        // point in the cycle.
        Assert.Equal([new AnimationEvent(0.4f, "Attack"), new AnimationEvent(0.8f, "Roar")], attack.Events);
        Assert.Equal((1.5f, false, 0.2f), (attack.Length, attack.Loop, attack.RootMotionSpeed));
        Assert.Same(controller.FindState("Idle"), Assert.Single(attack.Transitions).To);
        // A transition from any state has no source state, which is recorded as a null From.
        Assert.Null(Assert.Single(controller.AnyStateTransitions).From);
        // Parameters are indexed in the order they were added: "Status" from the base definition
        // is 0, "IsDead" is 1.
        Assert.Equal(1, controller.IndexOfParameter("IsDead"));
    }
}
