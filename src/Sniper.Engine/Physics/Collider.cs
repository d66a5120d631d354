using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Engine.Physics;

/// <summary>
/// Base of every collider shape. A collider is in the world's queries and contacts while it is enabled on an
/// active object; its shape follows the object's position, rotation and scale.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private Vector3 center;

    // Only the shapes below derive from this.
    private protected Collider() { }

    /// <summary>A trigger reports overlaps and stops nothing.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set => Change(ref isTrigger, value);
    }

    /// <summary>Middle of the shape in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set => Change(ref center, value);
    }

    /// <summary>The enabled rigid body on this object or its nearest parent that has one.</summary>
    public RigidBody? AttachedBody => World.Physics.BodyOf(SceneObject);

    /// <summary>World-space box around the shape where the object is now.</summary>
    public Bounds Bounds => ComputeShape().Bounds;

    /// <summary>Casts a ray against this collider alone, enabled or not; a ray starting inside it does not hit.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        if (!Geometry.TryNormalize(ref direction)) return false;
        if (!ShapeRaycast.Cast(ComputeShape(), origin, direction, maxDistance, out float distance, out var normal)) return false;
        hit = new RaycastHit(this, origin + direction * distance, normal, distance, AttachedBody);
        return true;
    }

    protected internal sealed override void OnEnabled() => World.Physics.Add(this);

    protected internal sealed override void OnDisabled() => World.Physics.Remove(this);

    internal WorldShape ComputeShape()
    {
        OwnShape.Place(Transform, out var shape);
        return shape;
    }

    /// <summary>The shape in the object's own space, as its settings give it now.</summary>
    internal abstract LocalShape OwnShape { get; }

    /// <summary>Sets a field of the shape and tells the world when it changed.</summary>
    private protected void Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        World.Physics.Changed(this);
    }
}
