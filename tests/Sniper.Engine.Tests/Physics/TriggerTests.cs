/*
 * Checks when trigger hooks are raised and who hears them, by stepping physics once at a time and
 * comparing the journal that the recorders fill. Most hook tests use Pair, a fixed trigger box and
 * a ball that the test moves by hand. The later tests build their own scenes, for triggers carried
 * by bodies and for the exact reach of each shape. A change made between two steps shows up in the
 * journal of the next one.
 */
using System.Numerics;
using Sniper.Engine.Physics;

namespace Sniper.Engine.Tests.Physics;

public class TriggerTests
{
    /// <summary>
    /// The zone reaches x = 1 and the ball's radius is 0.5, so they overlap while the ball's x is
    /// below 1.5: the tests use 1.2 for inside, 1.6 for just outside, and the ball starts clear at
    /// 5.
    /// </summary>
    private sealed class Pair : IDisposable
    {
        public readonly PhysicsScene Scene = new();
        public readonly List<string> Journal = [];
        public readonly BoxCollider Zone;
        public readonly SphereCollider Ball;
        public readonly ContactRecorder ZoneRecorder;

        public Pair()
        {
            Zone = Scene.Box("Zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
            Ball = Scene.Sphere("Ball", new Vector3(5, 0, 0));
            ZoneRecorder = Scene.Record(Zone.SceneObject, Journal);
            Scene.Record(Ball.SceneObject, Journal);
        }

        /// <summary>One physics step; returns the hooks it raised.</summary>
        public List<string> Step()
        {
            // Cleared first, so the result holds this step's hooks and nothing a test did before.
            Journal.Clear();
            Scene.StepPhysics();
            // A copy, because the next step clears the journal itself.
            return [.. Journal];
        }

        public void Dispose() => Scene.Dispose();
    }

    [Fact]
    public void EnterThenStayThenExitOnBothSides()
    {
        using var p = new Pair();
        // The ball is still at x = 5, so the first step must be silent.
        Assert.Empty(p.Step());
        p.Ball.Transform.Position = new Vector3(1.2f, 0, 0);
        Assert.Equal(["Zone enter Ball", "Ball enter Zone"], p.Step());
        Assert.Equal(["Zone stay Ball", "Ball stay Zone"], p.Step());
        Assert.Equal(["Zone stay Ball", "Ball stay Zone"], p.Step());
        p.Ball.Transform.Position = new Vector3(1.6f, 0, 0);
        // Exit replaces stay in the first step after they part, and is raised only once.
        Assert.Equal(["Zone exit Ball", "Ball exit Zone"], p.Step());
        Assert.Empty(p.Step());
    }

    [Fact]
    public void StaysReachOnlyTheListenersOfTheMomentWhileEnterAndExitReachEveryone()
    {
        using var p = new Pair();
        var ballRecorder = p.Ball.SceneObject.GetComponent<ContactRecorder>()!;
        p.Scene.World.Destroy(ballRecorder);
        // A step with the two still apart, before the ball moves in without its recorder.
        p.Scene.StepPhysics();
        p.Ball.Transform.Position = new Vector3(1.2f, 0, 0);
        Assert.Equal(["Zone enter Ball"], p.Step());
        Assert.Equal(["Zone stay Ball"], p.Step());
        // Added while the overlap lasts, this recorder hears stays from now on and gets no enter
        // for what it missed.
        p.Scene.Record(p.Ball.SceneObject, p.Journal, "Late");
        Assert.Equal(["Zone stay Ball", "Late stay Zone"], p.Step());
        p.Scene.World.Destroy(p.ZoneRecorder);
        // The hooks of the step right after Destroy are left unchecked; the one after it must no
        // longer reach the zone's recorder.
        p.Step();
        Assert.Equal(["Late stay Zone"], p.Step());
        p.Ball.Transform.Position = new Vector3(1.6f, 0, 0);
        // Late hears the exit although it never heard an enter.
        Assert.Equal(["Late exit Zone"], p.Step());
    }

    [Fact]
    public void EnterFiresOnceWhileTheyOverlap()
    {
        using var p = new Pair();
        p.Ball.Transform.Position = Vector3.Zero;
        // One second is 60 steps: one enter, then 59 stays. These steps bypass Pair.Step, so the
        // journal keeps them all.
        p.Scene.StepSeconds(1f);
        Assert.Equal(1, p.Journal.Count(e => e == "Zone enter Ball"));
        Assert.Equal(59, p.Journal.Count(e => e == "Zone stay Ball"));
        Assert.DoesNotContain(p.Journal, e => e.Contains("exit"));
    }

    /// <summary>
    /// When the ball's whole object is deactivated or destroyed, its recorder goes silent too and
    /// only the zone hears the exit. When just a collider goes, or the zone stops being a trigger,
    /// both objects are still there to hear it.
    /// </summary>
    [Theory]
    [InlineData("disable ball", new[] { "Zone exit Ball", "Ball exit Zone" })]
    [InlineData("deactivate ball", new[] { "Zone exit Ball" })]
    [InlineData("destroy ball", new[] { "Zone exit Ball" })]
    [InlineData("destroy ball collider", new[] { "Zone exit Ball", "Ball exit Zone" })]
    [InlineData("disable zone", new[] { "Zone exit Ball", "Ball exit Zone" })]
    [InlineData("zone turns solid", new[] { "Zone exit Ball", "Ball exit Zone" })]
    public void ExitWhenOneSideLeavesWhileOverlapping(string how, string[] expected)
    {
        using var p = new Pair();
        p.Ball.Transform.Position = Vector3.Zero;
        // Two steps take the pair past its enter and into staying before one side leaves.
        p.Scene.StepPhysics(2);

        switch (how)
        {
            case "disable ball": p.Ball.Enabled = false; break;
            case "deactivate ball": p.Ball.SceneObject.SetActive(false); break;
            case "destroy ball": p.Scene.World.Destroy(p.Ball.SceneObject); break;
            case "destroy ball collider": p.Scene.World.Destroy(p.Ball); break;
            case "disable zone": p.Zone.Enabled = false; break;
            default: p.Zone.IsTrigger = false; break;
        }

        Assert.Equal(expected, p.Step());
        // The pair is forgotten after its exit, so it is not reported again.
        Assert.Empty(p.Step());
    }

    [Fact]
    public void AHookThatDisablesTheOtherColliderEndsThePairAtTheNextStep()
    {
        using var p = new Pair();
        // The zone hears first, so the ball's collider is already disabled when the ball's own
        // enter is due. That enter still arrives in the same step, and the exit follows in the
        // next.
        p.ZoneRecorder.OnEnter = other => other.Enabled = false;
        p.Ball.Transform.Position = Vector3.Zero;

        Assert.Equal(["Zone enter Ball", "Ball enter Zone"], p.Step());
        Assert.Equal(["Zone exit Ball", "Ball exit Zone"], p.Step());
        Assert.Empty(p.Step());
        // Without this the hook would disable the ball again on the new enter.
        p.ZoneRecorder.OnEnter = null;
        p.Ball.Enabled = true;
        // The ball never moved, but coming back counts as a new overlap: enter, not stay.
        Assert.Equal(["Zone enter Ball", "Ball enter Zone"], p.Step());
    }

    [Fact]
    public void TheBodysObjectHearsItsChildCollidersAndOwnCollidersDoNotMeet()
    {
        using var s = new PhysicsScene();
        var journal = new List<string>();
        var car = s.World.CreateObject("Car");
        var body = car.AddComponent<RigidBody>();
        body.IsKinematic = true;
        var bumper = s.Box("Bumper", Vector3.Zero);
        bumper.SceneObject.SetParent(car);
        var sensor = s.Sphere("Sensor", Vector3.Zero, radius: 2f, trigger: true);
        sensor.SceneObject.SetParent(car);
        // Only the car has a recorder, so each entry shows a child collider's contact reaching the
        // object that holds the body.
        s.Record(car, journal);
        // Its near face is at z = 1 - 0.5 = 0.5, exactly where the bumper ends, so this contact
        // rests on touching faces counting as an overlap.
        s.Box("Gate", new Vector3(0, 0, 1), trigger: true);
        s.Box("Wall", new Vector3(0.5f, 0, 0)); // overlaps the bumper; two solids raise nothing without a moving body

        s.StepPhysics();
        // The gate meets the bumper and the sensor; the wall only the sensor; the sensor never meets the bumper.
        Assert.Equal(["Car enter Gate", "Car enter Gate", "Car enter Wall"], journal.Order());
    }

    [Theory]
    [InlineData("on the body")]
    [InlineData("on a child")]
    [InlineData("on a kinematic body below")]
    public void ATriggerCarriedByAMovingBodyMeetsWhatItReachesInThatStep(string where)
    {
        using var s = new PhysicsScene();
        var journal = new List<string>();
        var cart = s.World.CreateObject("Cart");
        var body = cart.AddComponent<RigidBody>();
        body.UseGravity = false;
        // Gravity is off and the speed is one metre per step, so after step n the cart stands at x
        // = n.
        body.Velocity = new Vector3(1f / s.World.Clock.FixedDeltaTime, 0, 0); // 1 m per step
        // The holder is a child at the cart's own position, so the sensor follows the same path in
        // all three cases.
        var holder = where == "on the body" ? cart : cart.CreateChild("Holder");
        if (where == "on a kinematic body below") holder.AddComponent<RigidBody>().IsKinematic = true;
        var sensor = holder.AddComponent<SphereCollider>();
        sensor.Radius = 0.1f;
        sensor.IsTrigger = true;
        s.Record(s.Box("Post", new Vector3(5, 0, 0), new Vector3(0.2f, 1, 1)).SceneObject, journal);

        for (int step = 1; step <= 7; step++)
        {
            journal.Clear();
            s.StepPhysics();
            // The post spans x = 4.9 to 5.1 and the sensor's radius is 0.1. At x = 4 it reaches
            // 4.1, at 5 it is inside and at 6 it is past. Triggers must therefore be tested after
            // the bodies have moved; tested before, each hook would come a step late.
            string expected = step switch { 5 => $"Post enter {sensor.Name}", 6 => $"Post exit {sensor.Name}", _ => "" };
            Assert.Equal(expected, string.Join(", ", journal));
        }
    }

    [Theory]
    [InlineData("its body enabled late")]
    [InlineData("put under it late")]
    [InlineData("a body between them gone")]
    public void ATriggerOnAKinematicBodyMeetsWhatItReachesUnderABodyThatComesAboveItLater(string how)
    {
        using var s = new PhysicsScene();
        var journal = new List<string>();
        s.Body(s.Sphere("Ball", new Vector3(0, 50, 50))); // falls all along, so every step moves a body
        var cart = s.World.CreateObject("Cart");
        var body = cart.AddComponent<RigidBody>();
        body.UseGravity = false;
        // In this case the cart's body is off at first, so the kinematic body below starts without
        // a working one above it.
        body.Enabled = how != "its body enabled late";
        var middle = cart.CreateChild("Middle");
        var between = middle.AddComponent<RigidBody>();
        between.IsKinematic = true;
        // Enabled only where it is to be removed later; then it sits between the cart's body and
        // the holder's until the switch turns it off.
        between.Enabled = how == "a body between them gone";
        var holder = s.World.CreateObject("Holder");
        // In the remaining case the holder starts as a root object, with nothing above it.
        if (how != "put under it late") holder.SetParent(middle);
        holder.AddComponent<RigidBody>().IsKinematic = true;
        var sensor = holder.AddComponent<SphereCollider>();
        sensor.Radius = 0.1f;
        sensor.IsTrigger = true;
        s.Record(s.Box("Post", new Vector3(5, 0, 0), new Vector3(0.2f, 1, 1)).SceneObject, journal);
        // These steps run with the old arrangement, so the change below comes after physics has
        // already worked with it.
        s.StepPhysics(2);

        switch (how)
        {
            case "its body enabled late": body.Enabled = true; break;
            case "put under it late": holder.SetParent(middle); break;
            default: between.Enabled = false; break;
        }
        // Set only after the change, so the cart is still at x = 0 in each case and reaches the
        // post on the fifth step of the loop.
        body.Velocity = new Vector3(1f / s.World.Clock.FixedDeltaTime, 0, 0); // 1 m per step
        for (int step = 1; step <= 6; step++)
        {
            journal.Clear();
            s.StepPhysics();
            // The hook names the object that carries the sensor, which is the holder, not the cart
            // whose body moves it.
            Assert.Equal(step switch { 5 => "Post enter Holder", 6 => "Post exit Holder", _ => "" }, string.Join(", ", journal));
        }
    }

    [Theory]
    // Unit shapes (1 m box, 0.5 m sphere, capsule 0.5 m round and 2 m tall along Y); the trigger sits at the origin.
    [InlineData(TestShape.Box, 0f, 0f, TestShape.Box, 0.99f, 0f, 0f, true)]
    [InlineData(TestShape.Box, 0f, 0f, TestShape.Box, 1.01f, 0f, 0f, false)]
    [InlineData(TestShape.Box, 0f, 45f, TestShape.Box, 1.2f, 0f, 0f, true)] // turned 45° its corner reaches x ≈ 0.707
    [InlineData(TestShape.Box, 0f, 45f, TestShape.Box, 1.25f, 0f, 0f, false)]
    [InlineData(TestShape.Box, 0f, 45f, TestShape.Box, 1.15f, 0.96f, 0f, true)]
    [InlineData(TestShape.Box, 0f, 45f, TestShape.Box, 1.15f, 1.01f, 0f, false)]
    [InlineData(TestShape.Capsule, 0f, 0f, TestShape.Box, 0.99f, 0f, 0f, true)]
    [InlineData(TestShape.Capsule, 0f, 0f, TestShape.Box, 1.01f, 0f, 0f, false)]
    [InlineData(TestShape.Capsule, 0f, 0f, TestShape.Box, 0.8f, 1.3f, 0f, true)] // the cap's rim: √(0.3² + 0.3²) < 0.5 from the box corner
    [InlineData(TestShape.Capsule, 0f, 0f, TestShape.Box, 0.9f, 1.4f, 0f, false)] // √(0.4² + 0.4²) > 0.5
    [InlineData(TestShape.Capsule, 90f, 0f, TestShape.Box, 0f, 0f, 1.49f, true)] // lying along Z it reaches z = 1
    [InlineData(TestShape.Capsule, 90f, 0f, TestShape.Box, 0f, 0f, 1.51f, false)]
    [InlineData(TestShape.Capsule, 0f, 0f, TestShape.Capsule, 0.99f, 0.5f, 0f, true)]
    [InlineData(TestShape.Capsule, 0f, 0f, TestShape.Capsule, 1.01f, 0.5f, 0f, false)]
    [InlineData(TestShape.Capsule, 0f, 0f, TestShape.Capsule, 0.9f, 1.5f, 0f, false)] // the caps' centres are √(0.9² + 0.5²) > 1 apart
    [InlineData(TestShape.Capsule, 90f, 0f, TestShape.Capsule, 0f, 0f, 1.45f, true)] // a lying capsule's end against a standing one's side
    [InlineData(TestShape.Capsule, 90f, 0f, TestShape.Capsule, 0f, 0f, 1.55f, false)]
    [InlineData(TestShape.Sphere, 0f, 0f, TestShape.Capsule, 0f, 1.49f, 0f, true)]
    [InlineData(TestShape.Sphere, 0f, 0f, TestShape.Capsule, 0f, 1.51f, 0f, false)]
    [InlineData(TestShape.Sphere, 0f, 0f, TestShape.Box, 0.4f, 0.4f, 0.4f, true)] // the sphere's centre inside the box
    [InlineData(TestShape.Box, 0f, 0f, TestShape.Sphere, 0.85f, 0.85f, 0f, true)] // the box's corner is 0.495 from the sphere's centre
    [InlineData(TestShape.Box, 0f, 0f, TestShape.Sphere, 0.9f, 0.9f, 0f, false)] // 0.566
    public void ShapesOverlapExactly(TestShape trigger, float pitch, float yaw, TestShape other, float x, float y, float z, bool expected)
    {
        using var s = new PhysicsScene();
        var journal = new List<string>();
        var zone = s.Shape(trigger, "Zone", Vector3.Zero, trigger: true);
        // Pitch turns about X and yaw about Y. A box at 45° yaw reaches 0.707, so a unit box
        // beside it touches up to x = 0.707 + 0.5 ≈ 1.207, which is why 1.2 meets and 1.25 does
        // not.
        zone.Transform.EulerAngles = new Vector3(pitch, yaw, 0);
        s.Record(zone.SceneObject, journal);
        s.Shape(other, "Other", new Vector3(x, y, z));

        s.StepPhysics();
        // One step is enough, since the shapes already overlap when it begins. Only the zone
        // records, so a missing entry means that no overlap was found.
        Assert.Equal(expected, journal.Contains("Zone enter Other"));
    }
}
