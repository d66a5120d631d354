using System.Numerics;

namespace Sniper.Engine.Physics;

/// <summary>A cylinder with half-sphere ends along one local axis.</summary>
public sealed class CapsuleCollider : Collider
{
    private float radius = 0.5f;
    private float height = 2f;
    private int direction = 1;

    public float Radius
    {
        get => radius;
        set => Change(ref radius, value);
    }

    /// <summary>Length from end to end, caps included.</summary>
    public float Height
    {
        get => height;
        set => Change(ref height, value);
    }

    /// <summary>Local axis of the capsule: 0 = X, 1 = Y, 2 = Z.</summary>
    public int Direction
    {
        get => direction;
        set
        {
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), value, "Capsule direction is 0 (X), 1 (Y) or 2 (Z).");
            Change(ref direction, value);
        }
    }

    internal override LocalShape OwnShape => LocalShape.Capsule(Center, radius, height, direction);
}
