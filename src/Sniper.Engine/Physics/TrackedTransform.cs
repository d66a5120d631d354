using Sniper.Engine.Core;

namespace Sniper.Engine.Physics;

/// <summary>A transform that carries colliders or is above one, in the tracker's slot <see cref="Slot"/>.</summary>
internal sealed class TrackedTransform(SceneObject obj, TrackedTransform? parent)
{
    public readonly SceneObject Object = obj;
    public readonly TrackedTransform? Parent = parent;
    public readonly List<ColliderProxy> Proxies = [];
    public int Slot;
    public bool Released;

    /// <summary>Colliders on this transform plus tracked children.</summary>
    public int Users;
}
