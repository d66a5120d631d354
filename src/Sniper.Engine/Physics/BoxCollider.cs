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

    internal override LocalShape OwnShape => LocalShape.Box(Center, size);
}
