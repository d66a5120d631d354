namespace Sniper.Engine.Physics;

/// <summary>The world's record of one enabled rigid body and the colliders it carries.</summary>
internal sealed class BodyEntry(RigidBody body)
{
    public readonly RigidBody Body = body;
    public readonly List<ColliderProxy> Colliders = [];

    /// <summary>Wheels found on the body this step.</summary>
    public readonly List<WheelCollider> Wheels = [];

    /// <summary>Moved by the simulation in this step.</summary>
    public bool Moved;

    /// <summary>The body on the nearest object above this one's that has one, while the world's lists of bodies hold.</summary>
    public BodyEntry? Above;

    public bool IsDynamic => !Body.IsKinematic;
}
