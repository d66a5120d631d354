using Sniper.Engine.Core;

namespace Sniper.Engine.Physics;

/// <summary>A transform that carries colliders or is above one, in the tracker's slot <see cref="Slot"/>.</summary>
internal sealed class TrackedTransform(TransformTracker tracker, SceneObject obj, TrackedTransform? parent, int slot)
{
    public readonly SceneObject Object = obj;
    public readonly TrackedTransform? Parent = parent;
    public readonly List<ColliderProxy> Proxies = [];
    public int Slot = slot;
    public bool Released;

    /// <summary>Colliders on this transform plus tracked children.</summary>
    public int Users;

    /// <summary>The transform's world pose turned dirty.</summary>
    public void Moved()
    {
        if (!Released) tracker.Mark(Slot);
    }

    public void Reparented() => tracker.NoteReparented();
}
