using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Engine.Physics;

/// <summary>
/// Moves its object under gravity and forces each physics step and keeps its colliders (those on this object
/// and on children without a body of their own) out of solid colliders. A kinematic body is moved by code only.
/// </summary>
public sealed class RigidBody : Component
{
    private float mass = 1f;
    private bool isKinematic;

    /// <summary>Kilograms; kept above zero.</summary>
    public float Mass
    {
        get => mass;
        set => mass = value > 1e-6f ? value : 1e-6f;
    }

    /// <summary>Slows the velocity by this fraction per second (infinity holds the body still).</summary>
    public float Drag { get; set; }

    public float AngularDrag { get; set; } = 0.05f;
    public bool UseGravity { get; set; } = true;
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value) return;
            isKinematic = value;
            World.Physics.KinematicChanged(this);
        }
    }

    /// <summary>Keeps the rotation to what code sets; forces turn nothing.</summary>
    public bool FreezeRotation { get; set; }

    /// <summary>Metres per second, world space.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>Radians per second about world axes.</summary>
    public Vector3 AngularVelocity { get; set; }

    /// <summary>Force and torque gathered for the next step, in newtons and newton-metres.</summary>
    internal Vector3 PendingForce { get; set; }
    internal Vector3 PendingTorque { get; set; }

    /// <summary>The point forces turn about: the object's position.</summary>
    public Vector3 CenterOfMass => Transform.Position;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (IsKinematic) return;
        if (IsGradual(mode)) PendingForce += AsForce(force, mode);
        else Velocity += AsForce(force, mode) / mass;
    }

    /// <summary>A force applied at a world point: it also turns the body unless rotation is frozen.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        if (IsKinematic || FreezeRotation) return;
        var torque = Vector3.Cross(position - CenterOfMass, AsForce(force, mode));
        if (IsGradual(mode)) PendingTorque += torque;
        else AngularVelocity += torque * World.Physics.InverseInertia(this);
    }

    protected internal override void OnEnabled() => World.Physics.Add(this);

    protected internal override void OnDisabled() => World.Physics.Remove(this);

    private static bool IsGradual(ForceMode mode) => mode is ForceMode.Force or ForceMode.Acceleration;

    // Acceleration and velocity change ignore the mass: scaled by it they read as force and impulse.
    private Vector3 AsForce(Vector3 force, ForceMode mode) => mode is ForceMode.Acceleration or ForceMode.VelocityChange ? force * mass : force;
}
