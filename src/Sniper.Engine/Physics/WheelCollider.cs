using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Engine.Physics;

/// <summary>
/// A wheel of the rigid body on this object or a parent. Each physics step a ray down from the object finds
/// the ground within <see cref="SuspensionDistance"/> + <see cref="Radius"/>; a grounded wheel carries its share
/// of the body on a spring, drives it with the motor, slows it with the brake, and steered wheels turn it.
/// </summary>
public sealed class WheelCollider : Component
{
    public float Radius { get; set; } = 0.5f;

    /// <summary>Travel of the spring below the object's position; at rest it is half compressed.</summary>
    public float SuspensionDistance { get; set; } = 0.3f;

    /// <summary>Newton-metres; pushes the body forward by torque / radius while grounded.</summary>
    public float MotorTorque { get; set; }

    /// <summary>Newton-metres; slows the wheel's ground speed towards zero by up to torque / radius.</summary>
    public float BrakeTorque { get; set; }

    /// <summary>Degrees about the object's up axis; positive turns right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>Turns per minute from the ground speed along the wheel: v / (2πr) × 60.</summary>
    public float Rpm { get; internal set; }

    public bool IsGrounded { get; internal set; }

    /// <summary>Distance from the object's position down to the wheel's centre while grounded.</summary>
    internal float? SuspensionLength { get; set; }

    /// <summary>Degrees the wheel has rolled about its axle.</summary>
    internal float SpinAngle { get; set; }

    /// <summary>Where the wheel's model goes: its centre on the suspension, steered and rolled.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var t = Transform;
        position = t.Position - t.Up * (SuspensionLength ?? SuspensionDistance);
        rotation = Quaternion.Normalize(t.Rotation * SteerRotation * Quaternion.CreateFromAxisAngle(Vector3.UnitX, SpinAngle * MathX.Deg2Rad));
    }

    internal Quaternion SteerRotation => Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * MathX.Deg2Rad);

    protected internal override void OnEnabled() => World.Physics.Add(this);

    protected internal override void OnDisabled() => World.Physics.Remove(this);
}
