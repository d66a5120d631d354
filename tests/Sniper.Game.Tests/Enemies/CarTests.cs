/*
 * Drives cars made by the game's builder through real physics frames and checks how CarAI sets
 * motor torque, brakes and steering along a route. The AI fills its waypoints and starts to drive
 * only once the world is stepped, so tests change its settings before the first step or step once
 * before they use the route. A second concern is the escape checkpoint, which fails the level when
 * a collider with the escape tag enters it. Tests that let a car run its route remove that
 * checkpoint first through Driving.
 */
using System.Numerics;
using Sniper.Content.Actors;
using Sniper.Engine.Core;
using Sniper.Engine.Physics;
using Sniper.Game.Campaign;
using Sniper.Game.Enemies;
using Sniper.Kit;

namespace Sniper.Game.Tests.Enemies;

public class CarTests
{
    private static CarAI Ai(SceneObject car) => car.GetComponent<CarAI>()!;

    /// <summary>A car built for a test of its driving alone: the escape checkpoint at its route's end is taken away.</summary>
    private static SceneObject Driving(ActorScene a, SceneObject car)
    {
        // The builder has already placed the checkpoint under the level, so this must come after
        // the car is built and before it gets to the end.
        a.World.Destroy(a.S.Level.Find("CarEscapedCheckPoint")!);
        return car;
    }

    [Fact]
    public void AtTheEndOfARouteThatDoesNotLoopTheCarBrakesWithItsWheelsTurnedToTheFirstWaypoint()
    {
        using var a = new ActorScene();
        var first = new Vector3(-12f, 0f, 20f);
        var car = Driving(a, a.Car(Vector3.Zero, 0f, null, first, new Vector3(-12f, 0f, 40f)));
        var ai = Ai(car);
        // On passing the last waypoint the AI sets the flag and wraps currentPoint to 0, though it
        // does not drive there.
        a.S.T.StepUntil(() => ai.isReachedToEnd, maxFrames: 3000);
        // A few more frames let the AI apply its brakes and steering after the flag is set.
        a.S.T.Step(5);

        Assert.Equal(0, ai.currentPoint);
        Assert.Equal(ai.brakeTorque, ai.frontLeftWheel!.BrakeTorque);
        Assert.Equal(ai.brakeTorque, ai.frontRightWheel!.BrakeTorque);
        // The inverse rotation brings the direction into the car's own space, where the sign of X
        // tells left from right and must match the sign of the steering angle.
        var toFirst = Vector3.Transform(first - car.Transform.Position, Quaternion.Inverse(car.Transform.Rotation));
        Assert.Equal(MathF.Sign(toFirst.X), MathF.Sign(ai.frontLeftWheel.SteerAngle));
        a.S.T.Step(240);
        Assert.True(car.GetComponent<RigidBody>()!.Velocity.Length() < 0.5f);
    }

    [Fact]
    public void ACarWithADelayStandsUntilItIsOverAndThenDrivesOff()
    {
        using var a = new ActorScene();
        var placement = new ActorPlacement(ActorKind.Car, Vector3.Zero, 0f) { Route = [new Vector3(0f, 0f, 40f)], Delay = 2f };
        var car = Driving(a, CarParts.Build(a.Site, placement));
        // Stops 0.1 s short of the 2 s delay. The small tolerance in the next check allows for the
        // car settling on its wheels.
        a.S.T.StepSeconds(1.9f);
        Assert.True(car.Transform.Position.Z < 0.05f, $"moved to {car.Transform.Position} before its delay");
        Assert.Equal(0f, Ai(car).frontLeftWheel!.MotorTorque);

        // This reaches 3.4 s in total, so the car has had about 1.4 s to pull away.
        a.S.T.StepSeconds(1.5f);
        Assert.True(car.Transform.Position.Z > 0.3f, $"still at {car.Transform.Position} after its delay");
    }

    [Fact]
    public void ALoopingRouteGoesOnFromTheLastWaypointToTheFirst()
    {
        using var a = new ActorScene();
        var car = Driving(a, a.Car(Vector3.Zero, 0f, null, new Vector3(0f, 0f, 12f), new Vector3(0f, 0f, 30f)));
        var ai = Ai(car);
        ai.loopMotion = true;
        // currentPoint is 0 from the start, so the test waits for 1 first; otherwise the wait for
        // 0 would end at once and prove nothing.
        a.S.T.StepUntil(() => ai.currentPoint == 1, maxFrames: 2000);
        a.S.T.StepUntil(() => ai.currentPoint == 0, maxFrames: 2000);

        Assert.False(ai.isReachedToEnd);
        Assert.Equal(0f, ai.frontLeftWheel!.BrakeTorque);
        Assert.Equal(ai.enginePower, ai.frontLeftWheel.MotorTorque);
    }

    [Theory]
    [InlineData(2.5f, 0)]    // exactly the reach distance: not reached
    [InlineData(2.49f, 1)]
    public void AWaypointCountsAsReachedOnlyWhenTheCarIsCloserThanTheReachDistance(float distance, int next)
    {
        using var a = new ActorScene();
        var car = a.Car(Vector3.Zero, 0f, null, new Vector3(0f, 0f, 40f), new Vector3(0f, 0f, 60f));
        var ai = Ai(car);
        // One frame lets the AI fill wayPoints, which the next line reads.
        a.S.T.Step();
        car.Transform.Position = ai.wayPoints[0].Position - new Vector3(0f, 0f, distance);

        // Called directly, so no physics frame can shift the car between its placement and the
        // distance check.
        ai.NextPoint();

        Assert.Equal(next, ai.currentPoint);
    }

    [Fact]
    public void AboveTheSpeedLimitTheMotorGivesNoTorque()
    {
        using var a = new ActorScene();
        var car = a.Car(Vector3.Zero, 0f, null, new Vector3(0f, 0f, 200f));
        var ai = Ai(car);
        a.S.T.Step(30);
        var body = car.GetComponent<RigidBody>()!;
        body.Velocity = car.Transform.Forward * 15f; // 54 km/h
        // The AI works from the body's speed as frames run, so the new velocity needs a couple of
        // them to reach the wheels.
        a.S.T.Step(2);

        Assert.True(ai.Speed > ai.maxSpeed, $"speed {ai.Speed} km/h");
        Assert.Equal(0f, ai.frontLeftWheel!.MotorTorque);
        Assert.Equal(0f, ai.frontRightWheel!.MotorTorque);

        // 5 m/s is 18 km/h, below the limit, and full power must return: the cut lasts only while
        // the car is too fast.
        body.Velocity = car.Transform.Forward * 5f;
        a.S.T.Step(2);
        Assert.Equal(ai.enginePower, ai.frontLeftWheel.MotorTorque);
    }

    [Fact]
    public void ACarStandingOnItsWaypointKeepsItsSteering()
    {
        using var a = new ActorScene();
        var car = a.Car(Vector3.Zero, 0f, null, new Vector3(0f, 0f, 40f));
        var ai = Ai(car);
        a.S.T.Step();
        ai.frontLeftWheel!.SteerAngle = 7f;
        // The waypoint now lies exactly at the car, so the direction to it has zero length and
        // gives no angle. Steer must leave the 7 degrees set by hand instead of writing a
        // meaningless one.
        ai.wayPoints[0].Position = car.Transform.Position;

        ai.Steer();

        Assert.Equal(7f, ai.frontLeftWheel.SteerAngle);
    }

    [Fact]
    public void AShotOnTheHullBrakesTheCarForGoodAndShowsItsExplosion()
    {
        using var a = new ActorScene();
        var car = a.Car(new Vector3(-6f, 0f, 20f), 90f, null, new Vector3(40f, 0f, 20f));
        var ai = Ai(car);
        // Gets the car moving first, so that the later standstill is the work of the brakes.
        a.S.T.Step(60);
        var shooter = new Shooter(a.S.T);

        shooter.ShootAt(car.Find("Hull")!.GetComponent<BoxCollider>()!.Bounds.Center, 10);
        a.S.T.Step();

        Assert.Equal(ai.brakeTorque, ai.frontLeftWheel!.BrakeTorque);
        Assert.Equal(ai.brakeTorque, ai.frontRightWheel!.BrakeTorque);
        // Exactly one blast may be active. Its place is compared on the ground plane only, within
        // half a metre, because the car rolls on after the hit.
        var effect = Assert.Single(a.World.FindAll<KitBlast>(), b => b.SceneObject.ActiveInHierarchy);
        Assert.Equal(new Vector2(car.Transform.Position.X, car.Transform.Position.Z),
            new Vector2(effect.Transform.Position.X, effect.Transform.Position.Z), new Vector2Comparer(0.5f));
        // The shot's 10 damage leaves 90, so the car brakes although it is far from destroyed.
        Assert.Equal(90f, car.GetComponent<NPCHealth>()!.npc.currentHealth);
        a.S.T.Step(300);
        Assert.True(car.GetComponent<RigidBody>()!.Velocity.Length() < 0.5f);
        // Some 300 frames later the brakes are still on, so the AI has not driven off again.
        Assert.Equal(ai.brakeTorque, ai.frontLeftWheel.BrakeTorque);
    }

    [Fact]
    public void TheCheckpointFailsTheLevelOnceForTheEscapeTagAndIgnoresEverythingElse()
    {
        using var a = new ActorScene();
        var checkpoint = Content.Actors.CarParts.Checkpoint(a.S.Level, new Vector3(0f, 0f, 30f));
        var stranger = Mover(a, "Stranger", "Untagged", new Vector3(0f, 1f, 20f));
        a.S.T.Step();
        // The untagged mover starts 10 units away and is then placed inside, so it does enter the
        // checkpoint and is passed over because of its tag.
        stranger.Transform.Position = new Vector3(0f, 1f, 30f);
        a.S.T.Step(3);
        Assert.Equal(0, a.Failures);

        var first = Mover(a, "Hull", CarEscapedCheckPoint.CarEscapedTag, new Vector3(0f, 1f, 30f));
        // A car can bring several tagged colliders into the checkpoint; the second one must not
        // report another failure.
        var second = Mover(a, "Trunk", CarEscapedCheckPoint.CarEscapedTag, new Vector3(1f, 1f, 30f));
        a.S.T.Step(3);

        Assert.Equal(1, a.Failures);
        Assert.True(a.S.Game.IsLevelFailed);
        Assert.True(checkpoint.GetComponent<CarEscapedCheckPoint>()!.HasEscaped);
        // A kill reported before the failed panel shows pays nothing.
        a.S.Game.LevelComplete();
        Assert.Equal(0, a.S.KillsReported);
        Assert.NotSame(first, second);
    }

    [Theory]
    [InlineData(false, true, "Wheel colliders are missing")]
    [InlineData(true, false, "No waypoint found!")]
    public void ACarWithoutWheelsOrWithoutARouteSaysSoAndStaysPut(bool wheels, bool route, string error)
    {
        using var a = new ActorScene();
        var car = a.Car(Vector3.Zero, 0f, null, new Vector3(0f, 0f, 40f));
        // The part is removed while the car is inactive and no frame has run, so the AI's start-up
        // checks find it already gone.
        car.SetActive(false);
        var ai = Ai(car);
        if (!wheels) ai.frontRightWheel = null;
        if (!route) ai.wayPointManager = null;
        car.SetActive(true);
        a.S.T.Step(120);

        Assert.Contains(error, a.S.T.Log.Errors);
        // Holds in both cases: with wheels missing the route is not taken up either, although it
        // exists.
        Assert.Empty(ai.wayPoints);
        Assert.True(MathF.Abs(car.Transform.Position.Z) < 0.05f, $"at {car.Transform.Position}");
    }

    private static SceneObject Mover(ActorScene a, string name, string tag, Vector3 at)
    {
        var o = a.S.T.Create(name);
        o.Tag = tag;
        o.Transform.Position = at;
        o.AddComponent<BoxCollider>().Size = Vector3.One;
        // A kinematic body is not moved by gravity, so the object stays where the test puts it.
        o.AddComponent<RigidBody>().IsKinematic = true;
        return o;
    }

    /// <summary>
    /// Treats two points as equal when they are no further apart than the tolerance.
    /// </summary>
    private sealed class Vector2Comparer(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 x, Vector2 y) => Vector2.Distance(x, y) <= tolerance;

        /// <summary>
        /// Points within the tolerance count as equal, so they must share a hash code; a constant
        /// is the simple way to guarantee that.
        /// </summary>
        public int GetHashCode(Vector2 obj) => 0;
    }
}
