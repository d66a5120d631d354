/*
 * Drives a four-wheeled test car through a real physics scene and checks its ride height,
 * grounding, acceleration, braking and steering. A test builds a Car, sets the controls of its
 * front wheels through Front, lets StepSeconds advance the simulation, then reads the results from
 * the body and the wheels. Controls stay set on the wheels between steps, so a test that changes
 * phase must call Front again. The expected figures follow from the mass, torque and radius given
 * here, so changing one of them moves the accepted ranges too.
 */
using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Physics;

namespace Sniper.Engine.Tests.Physics;

public class WheelTests
{
    /// <summary>
    /// Shared by the wheels and the expected values: it turns torque into force (400 / 0.35 ≈ 1143
    /// N) and rpm into ground speed.
    /// </summary>
    private const float Radius = 0.35f;

    /// <summary>A 1500 kg car with its wheels 0.2 m below its centre; at rest it rides at y ≈ 0.7 on a floor at y = 0.</summary>
    private sealed class Car : IDisposable
    {
        public readonly PhysicsScene Scene = new();
        public readonly RigidBody Body;
        public readonly WheelCollider FrontLeft, FrontRight, RearLeft, RearRight;

        /// <summary>
        /// Without ground the same car falls freely, which lets a test separate what the wheels do
        /// from what the floor does.
        /// </summary>
        public Car(bool ground = true)
        {
            if (ground) Scene.Ground();
            var shell = Scene.Box("Car", new Vector3(0, 1, 0), new Vector3(1.8f, 0.6f, 4f));
            // Lifts the collision box relative to the body's origin, leaving the wheels room below
            // it.
            shell.Center = new Vector3(0, 0.2f, 0);
            Body = Scene.Body(shell, mass: 1500f);
            FrontLeft = Wheel("FrontLeft", -0.8f, 1.4f);
            FrontRight = Wheel("FrontRight", 0.8f, 1.4f);
            RearLeft = Wheel("RearLeft", -0.8f, -1.4f);
            RearRight = Wheel("RearRight", 0.8f, -1.4f);
        }

        public IEnumerable<WheelCollider> All => [FrontLeft, FrontRight, RearLeft, RearRight];

        /// <summary>
        /// Signed speed along the nose: negative when rolling backwards, and blind to sideways or
        /// vertical motion.
        /// </summary>
        public float ForwardSpeed => Vector3.Dot(Body.Velocity, Body.Transform.Forward);

        /// <summary>
        /// Writes all three controls on both front wheels, so an omitted argument resets its
        /// control to 0. Front(brake: 1500f) therefore also cuts the motor.
        /// </summary>
        public void Front(float motor = 0f, float brake = 0f, float steer = 0f)
        {
            foreach (var wheel in new[] { FrontLeft, FrontRight })
            {
                wheel.MotorTorque = motor;
                wheel.BrakeTorque = brake;
                wheel.SteerAngle = steer;
            }
        }

        public void Dispose() => Scene.Dispose();

        private WheelCollider Wheel(string name, float x, float z)
        {
            // The wheel hangs from a child object 0.2 m below the body's origin. At rest the
            // origin is at 0.7, the mount at 0.5 and the wheel's centre at 0.35, so the wheel
            // hangs 0.15 m down, half of its 0.3 m of suspension travel.
            var wheel = Body.SceneObject.CreateChild(name, new Vector3(x, -0.2f, z)).AddComponent<WheelCollider>();
            wheel.Radius = Radius;
            wheel.SuspensionDistance = 0.3f;
            return wheel;
        }
    }

    [Fact]
    public void TheCarSettlesLevelOnItsSprings()
    {
        using var car = new Car();
        car.Scene.StepSeconds(3f);

        Assert.All(car.All, w => Assert.True(w.IsGrounded));
        Assert.Equal(0.7f, car.Body.Transform.Position.Y, 0.05f);
        Assert.True(MathF.Abs(car.Body.Velocity.Y) < 0.05f);
        Assert.True(Vector3.Dot(car.Body.Transform.Up, Vector3.UnitY) > 0.999f, "it stands level");
        car.FrontLeft.GetWorldPose(out var position, out _);
        Assert.Equal(Radius, position.Y, 0.05f); // the wheel's centre one radius above the floor
        Assert.All(car.All, w => Assert.Equal(0f, w.Rpm, 1));
    }

    [Fact]
    public void WheelsInTheAirAreNotGrounded()
    {
        using var car = new Car(ground: false);
        car.Front(motor: 400f);
        car.Scene.StepSeconds(0.5f);

        Assert.All(car.All, w => Assert.False(w.IsGrounded));
        // Half a second of free fall at about 9.8 m/s² gives roughly -4.9 m/s, so -4 leaves room
        // for the step size.
        Assert.True(car.Body.Velocity.Y < -4f, "it falls");
        Assert.True(MathF.Abs(car.ForwardSpeed) < 0.01f, "the motor pushes nothing in the air");
    }

    [Fact]
    public void MotorTorqueSpeedsTheCarUpAndRpmFollowsTheGroundSpeed()
    {
        using var car = new Car();
        // The car starts above its rest height, so it gets a second to settle before the motor
        // pushes.
        car.Scene.StepSeconds(1f);
        car.Front(motor: 400f);

        car.Scene.StepSeconds(1f);
        float rpmEarly = car.FrontLeft.Rpm;
        car.Scene.StepSeconds(2f);
        float rpmLate = car.FrontLeft.Rpm;

        Assert.True(rpmEarly > 10f, $"rpm {rpmEarly}");
        // Under a constant push speed grows with time: about 1.5 m/s after one second and 4.6
        // after three, a ratio near 3, well over the 2 asked for.
        Assert.True(rpmLate > rpmEarly * 2f, $"rpm {rpmEarly} then {rpmLate}");
        // Two wheels push 400 / 0.35 N each: about 1.5 m/s² for 3 s.
        Assert.InRange(car.ForwardSpeed, 4f, 5f);
        Assert.Equal(car.ForwardSpeed, rpmLate * 2f * MathF.PI * Radius / 60f, 0.1f); // rpm is read before the step's push
        Assert.Equal(rpmLate, car.RearLeft.Rpm, 0.5f); // undriven wheels roll along
        Assert.True(MathF.Abs(car.Body.Transform.Position.X) < 0.01f, "it goes straight");
        Assert.True(car.Body.Transform.Position.Z > 5f);
    }

    [Fact]
    public void BrakingBringsTheCarToAStop()
    {
        using var car = new Car();
        car.Front(motor: 400f);
        car.Scene.StepSeconds(4f);
        Assert.True(car.ForwardSpeed > 4f);

        car.Front(brake: 1500f);
        // Four seconds of drive give about 6 m/s. Two brakes of 1500 / 0.35 N slow 1500 kg by
        // about 5.7 m/s², so the stop takes a little over one second of the 1.5 allowed.
        car.Scene.StepSeconds(1.5f);
        Assert.True(MathF.Abs(car.ForwardSpeed) < 0.05f, $"still at {car.ForwardSpeed}");
        Assert.All(car.All, w => Assert.True(MathF.Abs(w.Rpm) < 2f, $"{w.Name} rpm {w.Rpm}"));
        float stoppedAt = car.Body.Transform.Position.Z;
        // One more second with the brakes held shows that they stop the car for good and do not
        // push it backwards.
        car.Scene.StepSeconds(1f);
        Assert.Equal(stoppedAt, car.Body.Transform.Position.Z, 0.01f);
    }

    [Theory]
    [InlineData(20f)]
    [InlineData(-20f)]
    public void SteeredWheelsTurnTheCarTheirWay(float steer)
    {
        using var car = new Car();
        car.Front(motor: 400f, steer: steer);
        car.Scene.StepSeconds(4f);

        // Folds both cases into one set of checks: a positive angle must lead towards +X, a
        // negative one towards -X.
        float side = MathF.Sign(steer);
        var forward = car.Body.Transform.Forward;
        Assert.True(forward.X * side > 0.3f, $"heading {forward}");
        Assert.True(car.Body.Transform.Position.X * side > 1f, $"position {car.Body.Transform.Position}");
        Assert.True(MathF.Abs(Vector3.Dot(car.Body.Velocity, car.Body.Transform.Right)) < 0.05f, "it does not slide sideways");
        Assert.True(Vector3.Dot(car.Body.Transform.Up, Vector3.UnitY) > 0.99f, "it stays upright");

        // The model's axle, which its rolling leaves alone, points along the steered wheel's side.
        car.FrontLeft.GetWorldPose(out _, out var rotation);
        // The right-hand factor applies first, so the wheel is turned about the car's own up axis
        // and then carried along by the car's rotation.
        var steered = car.Body.Transform.Rotation * MathX.FromEuler(0, steer, 0);
        RaycastTests.AssertClose(Vector3.Transform(Vector3.UnitX, steered), Vector3.Transform(Vector3.UnitX, rotation));
        Assert.NotEqual(Vector3.Transform(Vector3.UnitY, steered), Vector3.Transform(Vector3.UnitY, rotation)); // and it has rolled
    }
}
