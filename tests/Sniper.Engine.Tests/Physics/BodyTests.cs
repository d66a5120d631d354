/*
 * Runs bodies through a small PhysicsScene and checks falling, contacts, forces, drag and the
 * kinematic and frozen states. Each test makes its own scene, sets the body's flags, steps the
 * physics by single steps of 1/60 s or by seconds, and then reads transform and velocity.
 * Collision and trigger events are read from recorders that write into one journal per test, so
 * the order between receivers can be checked too.
 */
using System.Numerics;
using Sniper.Engine.Physics;

namespace Sniper.Engine.Tests.Physics;

public class BodyTests
{
    [Theory]
    // Dropped from 3 m, each comes to rest with its lowest point on the floor (y = 0).
    [InlineData(TestShape.Box, 0.5f)]
    [InlineData(TestShape.Sphere, 0.5f)]
    [InlineData(TestShape.Capsule, 1f)]
    public void ABodyFallsAndRestsOnTheGround(TestShape shape, float restHeight)
    {
        using var s = new PhysicsScene();
        s.Ground();
        var body = s.Body(s.Shape(shape, "Crate", new Vector3(0, 3, 0)));
        // Without rotation the rest height depends on the shape alone: half the box's side, the
        // sphere's radius, or half the capsule's height.
        body.FreezeRotation = true;

        s.StepSeconds(0.3f);
        Assert.True(body.Velocity.Y < -2f, "it falls under gravity");
        // At a gravity of about 9.8 m/s², 0.3 s of falling gives nearly 3 m/s and a drop of some
        // 0.45 m, just past both limits.
        Assert.True(body.Transform.Position.Y < 2.6f);
        s.StepSeconds(2f);
        Assert.True(MathF.Abs(body.Transform.Position.Y - restHeight) < 0.02f, $"rests at {body.Transform.Position.Y}");
        Assert.True(body.Velocity.Length() < 0.25f, $"still moving at {body.Velocity}"); // one step of gravity at most
        float settled = body.Transform.Position.Y;
        s.StepSeconds(1f);
        // Compared with the settled height and not with restHeight, to catch a body that slowly
        // sinks or climbs while at rest.
        Assert.Equal(settled, body.Transform.Position.Y, 1e-3f);
    }

    [Fact]
    public void CollisionEnterFiresOnceOnBothSidesWithTheNormalTowardsTheReceiver()
    {
        using var s = new PhysicsScene();
        var journal = new List<string>();
        var ground = s.Ground();
        var ball = s.Sphere("Ball", new Vector3(2, 1, 0));
        s.Body(ball);
        var ballRecorder = s.Record(ball.SceneObject, journal);
        var groundRecorder = s.Record(ground.SceneObject, journal);

        s.StepSeconds(2f);
        // The ball touches down early and then lies there, so exactly two entries after 2 s show
        // that lasting contact doesn't report again.
        Assert.Equal(["Ball collision Ground", "Ground collision Ball"], journal);
        var hit = Assert.Single(ballRecorder.Collisions);
        Assert.Same(ball, hit.Collider);
        Assert.Same(ground, hit.Other);
        RaycastTests.AssertClose(Vector3.UnitY, hit.Normal);
        RaycastTests.AssertClose(new Vector3(2, 0, 0), hit.Point, 0.05f);
        // The ball's lowest point starts 0.5 m up, which gives about 3.1 m/s at the ground.
        Assert.True(hit.RelativeVelocity.Y < -3f, "it hit the ground falling");
        var seenByGround = Assert.Single(groundRecorder.Collisions);
        RaycastTests.AssertClose(-Vector3.UnitY, seenByGround.Normal);
        // Both sides describe the same contact as seen from their own end, so normal and relative
        // velocity are mirrored.
        Assert.Equal(-hit.RelativeVelocity, seenByGround.RelativeVelocity);

        // Lifted off and dropped again, it touches anew.
        ball.Transform.Position = new Vector3(2, 1, 0);
        s.StepSeconds(1f);
        // The second entry depends on the first contact having ended when the ball was lifted
        // away.
        Assert.Equal(2, ballRecorder.Collisions.Count);
    }

    [Fact]
    public void BodiesWithoutContactOrWithTriggersRaiseNoCollision()
    {
        using var s = new PhysicsScene();
        var journal = new List<string>();
        var wall = s.Box("Wall", new Vector3(0, 0, 0));
        s.Record(wall.SceneObject, journal);
        var ghost = s.Sphere("Ghost", new Vector3(0, 0, 0), trigger: true);
        s.Body(ghost).UseGravity = false;
        var platform = s.Box("Platform", new Vector3(0, 0.2f, 0));
        // Wall, ghost and platform overlap on purpose. The ghost is a trigger and the platform is
        // kinematic, so neither pair may be pushed apart or report a collision.
        s.Body(platform).IsKinematic = true;

        s.StepSeconds(0.5f);
        // Stay events repeat from step to step and are left out. A collision entry would survive
        // the filter and fail the comparison.
        Assert.Equal(["Wall enter Ghost"], journal.Distinct().Where(e => !e.Contains("stay")));
        Assert.Equal(new Vector3(0, 0.2f, 0), platform.Transform.Position); // kinematic: not pushed, no collision
    }

    [Theory]
    [InlineData(1.3f, 2f)] // placed inside the wall by code
    [InlineData(0.9f, 10f)] // 0.1 m short of it, moving 0.2 m in the step
    public void ABodyEndsTheStepOutsideTheWallItGoesInto(float z, float speed)
    {
        using var s = new PhysicsScene();
        s.Box("Wall", new Vector3(0, 0, 2), new Vector3(10, 10, 1)); // its face is at z = 1.5
        var body = s.Body(s.Sphere("Player", Vector3.Zero));
        body.UseGravity = false;

        // The sphere is moved only after its body exists, so the step has to cope with a position
        // set from outside.
        body.Transform.Position = new Vector3(0, 0, z);
        body.Velocity = new Vector3(0, 0, speed);
        s.StepPhysics();
        // The face at 1.5 less the radius of 0.5 leaves the centre at 1. The first case is pushed
        // back from beyond 1.3, the second from 0.9 + 10/60 = 1.07.
        Assert.Equal(1f, body.Transform.Position.Z, 0.01f);
        // The speed into the wall is taken away too, or the body would press into it again in the
        // next step.
        Assert.Equal(0f, body.Velocity.Z, 1e-3f);
    }

    [Theory]
    // Gravity off, mass 2, one step of 1/60 s with (10, 0, 0).
    [InlineData(ForceMode.Force, 5f / 60f)]
    [InlineData(ForceMode.Acceleration, 10f / 60f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void ForceModes(ForceMode mode, float speed)
    {
        using var s = new PhysicsScene();
        var body = s.Body(s.Sphere("Ball", Vector3.Zero), mass: 2f);
        body.UseGravity = false;

        // Force is divided by mass and multiplied by the step: 10 / 2 / 60 = 5/60. Acceleration
        // leaves out the mass, Impulse leaves out the step, and VelocityChange leaves out both.
        body.AddForce(new Vector3(10, 0, 0), mode);
        s.StepPhysics();
        Assert.Equal(speed, body.Velocity.X, 1e-4f);
        s.StepPhysics();
        Assert.Equal(speed, body.Velocity.X, 1e-4f); // forces last one step; nothing slows it
        // Two full steps of travel: the first step already moves the body at its new speed, so
        // velocity has to be updated before position.
        Assert.Equal(speed * 2f / 60f, body.Transform.Position.X, 1e-4f);
    }

    [Fact]
    public void KinematicBodiesAndInfiniteDragHoldStill()
    {
        using var s = new PhysicsScene();
        var kinematic = s.Body(s.Sphere("Kinematic", new Vector3(0, 5, 0)));
        kinematic.IsKinematic = true;
        // Neither the impulse nor gravity may move a kinematic body.
        kinematic.AddForce(new Vector3(0, 100, 0), ForceMode.Impulse);
        var held = s.Body(s.Sphere("Held", new Vector3(5, 5, 0)));
        // Gravity still acts on this body, but infinite drag brings its speed to zero in each step
        // before it can move.
        held.Drag = float.PositiveInfinity;
        held.AngularDrag = float.PositiveInfinity;

        s.StepSeconds(1f);
        Assert.Equal(new Vector3(0, 5, 0), kinematic.Transform.Position);
        Assert.Equal(new Vector3(5, 5, 0), held.Transform.Position);
        Assert.Equal(Vector3.Zero, held.Velocity);
    }

    [Fact]
    public void ABodyTurnedDynamicFallsAndOneTurnedKinematicStops()
    {
        using var s = new PhysicsScene();
        var resting = s.Body(s.Sphere("Resting", new Vector3(0, 5, 0)));
        resting.IsKinematic = true;
        var falling = s.Body(s.Sphere("Falling", new Vector3(5, 5, 0)));
        s.StepSeconds(0.5f);
        Assert.Equal(5f, resting.Transform.Position.Y);
        Assert.True(falling.Transform.Position.Y < 4f);

        // The roles are swapped between steps. The resting body must start to fall, and the
        // falling one must not carry on with the speed it had gained.
        resting.IsKinematic = false;
        falling.IsKinematic = true;
        var stopped = falling.Transform.Position;
        s.StepSeconds(0.5f);
        Assert.True(resting.Transform.Position.Y < 4f);
        Assert.Equal(stopped, falling.Transform.Position);
    }

    [Fact]
    public void DragSlowsAndAForceOffCentreTurnsUnlessRotationIsFrozen()
    {
        using var s = new PhysicsScene();
        var spinning = s.Body(s.Box("Spinning", Vector3.Zero));
        var frozen = s.Body(s.Box("Frozen", new Vector3(5, 0, 0)));
        // Must be set before the push below, which changes the angular velocity at once.
        frozen.FreezeRotation = true;
        foreach (var body in new[] { spinning, frozen })
        {
            body.UseGravity = false;
            body.Drag = 1f;
            // A push along +Z at the right edge turns it to the left (negative yaw).
            body.AddForceAtPosition(new Vector3(0, 0, 1), body.Transform.Position + new Vector3(0.5f, 0, 0), ForceMode.Impulse);
        }

        // Read before any step has run. The arm (0.5, 0, 0) crossed with the push (0, 0, 1) gives
        // a torque of (0, -0.5, 0), hence the negative sign.
        Assert.True(spinning.AngularVelocity.Y < 0f);
        Assert.Equal(Vector3.Zero, frozen.AngularVelocity);
        float startSpeed = spinning.Velocity.Z;
        s.StepSeconds(1f);
        Assert.InRange(spinning.Velocity.Z, startSpeed * 0.35f, startSpeed * 0.39f); // (1 / (1 + 1/60))^60 ≈ 0.37
        // Forward starts along +Z, so a negative X part means that it swung towards -X.
        Assert.True(Vector3.Dot(spinning.Transform.Forward, Vector3.UnitX) < -0.1f, "it turned to the left");
        Assert.Equal(Quaternion.Identity, frozen.Transform.Rotation);
    }
}
