using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Engine.Physics;

/// <summary>
/// The drive model of a body on wheels, one physics step at a time. Each grounded wheel holds up its share of
/// the mass on a damped spring (half compressed at rest), pushes along its steered forward with the motor and
/// brakes its ground speed towards zero. The body turns like a bicycle, at speed × tan(steer) / wheelbase, and
/// does not slide sideways while any wheel is grounded.
/// </summary>
internal static class WheelDrive
{
    private const float DampingRatio = 0.6f;

    public static void Drive(PhysicsWorld physics, BodyEntry entry, float dt)
    {
        var body = entry.Body;
        var bodyT = body.Transform;
        var center = bodyT.Position;
        var up = bodyT.Up;
        var forward = bodyT.Forward;
        float share = body.Mass / entry.Wheels.Count;
        float gravity = physics.Gravity.Length();
        bool grounded = false;
        float steerSum = 0f, steeredAlong = 0f, restAlong = 0f;
        int steered = 0, rest = 0;

        foreach (var wheel in entry.Wheels)
        {
            var t = wheel.Transform;
            var origin = t.Position;
            float along = Vector3.Dot(origin - center, forward);
            if (wheel.SteerAngle != 0f)
            {
                steerSum += wheel.SteerAngle;
                steeredAlong += along;
                steered++;
            }
            else
            {
                restAlong += along;
                rest++;
            }

            float reach = wheel.SuspensionDistance + wheel.Radius;
            if (!physics.Cast(origin, -t.Up, reach, new RayFilter(false, null, entry), out var hit))
            {
                wheel.IsGrounded = false;
                wheel.SuspensionLength = null;
                Roll(wheel, dt);
                continue;
            }
            grounded = true;
            wheel.IsGrounded = true;
            wheel.SuspensionLength = MathF.Max(0f, hit.Distance - wheel.Radius);

            var pointVelocity = body.Velocity + Vector3.Cross(body.AngularVelocity, hit.Point - center);
            float stiffness = share * gravity / MathF.Max(0.5f * wheel.SuspensionDistance, 0.01f);
            float damper = 2f * DampingRatio * MathF.Sqrt(stiffness * share);
            float spring = stiffness * (reach - hit.Distance) - damper * Vector3.Dot(pointVelocity, up);
            if (spring > 0f) body.AddForceAtPosition(up * spring, origin);

            var heading = Vector3.Transform(Vector3.UnitZ, t.Rotation * wheel.SteerRotation);
            heading -= hit.Normal * Vector3.Dot(heading, hit.Normal);
            if (heading.LengthSquared() < 1e-8f) continue;
            heading = Vector3.Normalize(heading);
            float speed = Vector3.Dot(pointVelocity, heading);
            float drive = wheel.MotorTorque / wheel.Radius;
            // The brake never pushes the wheel past standing still within the step.
            float speedAfterDrive = speed + drive / share * dt;
            float brake = MathF.Min(MathF.Abs(wheel.BrakeTorque) / wheel.Radius, MathF.Abs(speedAfterDrive) * share / dt);
            body.AddForce(heading * (drive - MathF.Sign(speedAfterDrive) * brake));
            wheel.Rpm = speed / (2f * MathF.PI * wheel.Radius) * 60f;
            Roll(wheel, dt);
        }

        if (!grounded) return;
        float wheelbase = MathF.Max(0.5f, MathF.Abs((steered > 0 ? steeredAlong / steered : 0f) - (rest > 0 ? restAlong / rest : 0f)));
        float steer = steered > 0 ? steerSum / steered * MathX.Deg2Rad : 0f;
        float yawRate = Vector3.Dot(body.Velocity, forward) * MathF.Tan(steer) / wheelbase;
        var spin = body.AngularVelocity;
        body.AngularVelocity = spin - up * Vector3.Dot(spin, up) + up * yawRate;
        // Sideways as the body will face after this step's turn, so the velocity leaves the step along the heading.
        var side = Vector3.Transform(bodyT.Right, Quaternion.CreateFromAxisAngle(up, yawRate * dt));
        body.Velocity -= side * Vector3.Dot(body.Velocity, side);
    }

    private static void Roll(WheelCollider wheel, float dt) => wheel.SpinAngle = MathX.Wrap360(wheel.SpinAngle + wheel.Rpm * 6f * dt);
}
