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

    internal override LocalShape OwnShape => LocalShape.Sphere(Center, radius);
}
