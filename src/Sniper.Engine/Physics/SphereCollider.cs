using System.Numerics;

namespace Sniper.Engine.Physics;

public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    /// <summary>Radius before scaling; the largest axis of the object's scale applies.</summary>
    public float Radius
    {
        get => radius;
        set => Change(ref radius, value);
    }

    private protected override WorldShape ShapeIn(Matrix4x4 world, Quaternion rotation, Vector3 scale)
    {
        var s = Vector3.Abs(scale);
        return WorldShape.Sphere(Vector3.Transform(Center, world), radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
    }
}
