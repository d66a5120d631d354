using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Engine.Physics;

/// <summary>A transform that carries colliders or is above one, with the local pose it had when last looked at.</summary>
internal sealed class TrackedTransform
{
    public readonly SceneObject Object;
    public readonly Transform Transform;
    public readonly TrackedTransform? Parent;
    public readonly SceneObject? ParentObject;
    public readonly List<ColliderProxy> Proxies = [];
    public Vector3 Position;
    public Quaternion Rotation;
    public Vector3 Scale;

    /// <summary>Colliders on this transform plus tracked children.</summary>
    public int Users;
    public bool Moved;
    public bool Released;

    public TrackedTransform(SceneObject obj, TrackedTransform? parent)
    {
        Object = obj;
        Transform = obj.Transform;
        Parent = parent;
        ParentObject = obj.Parent;
        Remember();
    }

    /// <summary>True when this transform or one above it moved since the last look; remembers the new pose.</summary>
    public bool Look()
    {
        var t = Transform;
        Moved = Parent is { Moved: true } || t.LocalPosition != Position || t.LocalRotation != Rotation || t.LocalScale != Scale;
        if (Moved) Remember();
        return Moved;
    }

    private void Remember()
    {
        Position = Transform.LocalPosition;
        Rotation = Transform.LocalRotation;
        Scale = Transform.LocalScale;
    }
}
