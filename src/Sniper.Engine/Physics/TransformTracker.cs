using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Engine.Physics;

/// <summary>
/// Finds the colliders whose objects moved since the last look, by comparing each tracked transform's local
/// pose with the one remembered. Transforms are kept parents first, so a moved parent marks its children.
/// PERF: the remembered poses sit in one array in scan order; a look costs a few comparisons per tracked
/// transform and recomputes nothing for those that stayed.
/// </summary>
internal sealed class TransformTracker
{
    private struct Watch
    {
        public Transform Transform;
        public SceneObject? ParentObject;
        public Vector3 Position;
        public Quaternion Rotation;
        public Vector3 Scale;
        public int Parent;
        public bool Moved;
        public bool Released;
    }

    private readonly Dictionary<SceneObject, TrackedTransform> byObject = [];
    private Watch[] watches = new Watch[64];
    private TrackedTransform[] nodes = new TrackedTransform[64];
    private int count;
    private int released;

    private long seenVersion = -1;
    private bool trackingChanged;

    public void Track(ColliderProxy proxy)
    {
        trackingChanged = true;
        var node = Ensure(proxy.Collider.SceneObject);
        node.Users++;
        node.Proxies.Add(proxy);
        proxy.Node = node;
    }

    public void Untrack(ColliderProxy proxy)
    {
        trackingChanged = true;
        proxy.Node.Proxies.Remove(proxy);
        Release(proxy.Node);
    }

    /// <summary>
    /// Adds the colliders of moved transforms to <paramref name="moved"/>. Returns false when an object was
    /// re-parented: the order no longer holds and everything must be tracked again.
    /// </summary>
    public bool Look(List<ColliderProxy> moved, long transformVersion)
    {
        // PERF: nothing was written to any transform and nothing was tracked since the last look.
        if (transformVersion == seenVersion && !trackingChanged) return true;
        seenVersion = transformVersion;
        trackingChanged = false;
        if (released > 0) Compact();
        for (int i = 0; i < count; i++)
        {
            ref var w = ref watches[i];
            var t = w.Transform;
            if (t.SceneObject.Parent != w.ParentObject) return false;
            w.Moved = (w.Parent >= 0 && watches[w.Parent].Moved) ||
                      t.LocalPosition != w.Position || t.LocalRotation != w.Rotation || t.LocalScale != w.Scale;
            if (!w.Moved) continue;
            Remember(ref w);
            moved.AddRange(nodes[i].Proxies);
        }
        return true;
    }

    public void Clear()
    {
        trackingChanged = true;
        byObject.Clear();
        Array.Clear(watches, 0, count);
        Array.Clear(nodes, 0, count);
        count = 0;
        released = 0;
    }

    private TrackedTransform Ensure(SceneObject obj)
    {
        if (byObject.TryGetValue(obj, out var node)) return node;
        TrackedTransform? parent = null;
        if (obj.Parent is { } parentObject)
        {
            parent = Ensure(parentObject);
            parent.Users++;
        }
        if (count == watches.Length)
        {
            Array.Resize(ref watches, count * 2);
            Array.Resize(ref nodes, count * 2);
        }
        node = new TrackedTransform(obj, parent, count);
        watches[count] = new Watch { Transform = obj.Transform, ParentObject = obj.Parent, Parent = parent?.Slot ?? -1 };
        Remember(ref watches[count]);
        nodes[count] = node;
        count++;
        byObject.Add(obj, node);
        return node;
    }

    private void Release(TrackedTransform node)
    {
        if (--node.Users > 0) return;
        byObject.Remove(node.Object);
        watches[node.Slot].Released = true;
        released++;
        if (node.Parent != null) Release(node.Parent);
    }

    /// <summary>Drops released slots, keeping the order; parents come first, so their new slots are known when a child moves.</summary>
    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            if (watches[i].Released) continue;
            var node = nodes[i];
            watches[kept] = watches[i];
            if (node.Parent != null) watches[kept].Parent = node.Parent.Slot;
            nodes[kept] = node;
            node.Slot = kept++;
        }
        Array.Clear(watches, kept, count - kept);
        Array.Clear(nodes, kept, count - kept);
        count = kept;
        released = 0;
    }

    private static void Remember(ref Watch w)
    {
        w.Position = w.Transform.LocalPosition;
        w.Rotation = w.Transform.LocalRotation;
        w.Scale = w.Transform.LocalScale;
    }
}
