using System.Numerics;

namespace Sniper.Engine.Physics;

public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Edge lengths in the object's local space.</summary>
    public Vector3 Size
    {
        get => size;
        set => Change(ref size, value);
    }

    private protected override WorldShape ShapeIn(Matrix4x4 world, Quaternion rotation, Vector3 scale) =>
        WorldShape.Box(Vector3.Transform(Center, world), rotation, size * scale * 0.5f);
}
