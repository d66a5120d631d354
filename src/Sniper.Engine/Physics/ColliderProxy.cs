using Sniper.Engine.Core;

namespace Sniper.Engine.Physics;

/// <summary>The world's record of one enabled collider: its shape where it was last seen, its tree leaf and its body.</summary>
internal sealed class ColliderProxy(Collider collider, int id)
{
    public readonly Collider Collider = collider;

    /// <summary>The collider's transform, kept so that a refresh goes to it straight.</summary>
    public readonly Transform Transform = collider.Transform;

    /// <summary>Unique for the life of the world, so that a pair key never points at a later collider.</summary>
    public readonly int Id = id;

    /// <summary>The collider's shape in its own space, copied when it joins and when its settings change.</summary>
    public LocalShape Local;

    public WorldShape Shape;
    public Bounds Bounds;
    public int Leaf = -1;

    /// <summary>The box of its leaf in the tree: the shape's box grown by the tree's margin and reach.</summary>
    public Bounds Fat;
    public int Index;
    public bool IsTrigger;
    public BodyEntry? Body;
    public TrackedTransform Node = null!;

    public bool IsRegistered => Leaf >= 0;
}
