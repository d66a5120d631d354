using System.Runtime.InteropServices;
using Sniper.Engine.Core;

namespace Sniper.Engine.Physics;

/// <summary>
/// Finds the colliders whose objects moved since the last look, by comparing each tracked transform's local
/// pose with the one remembered. Transforms are kept parents first, so a moved parent marks its children.
/// PERF: a look costs a few comparisons per tracked transform; nothing is recomputed for those that stayed.
/// </summary>
internal sealed class TransformTracker
{
    private readonly Dictionary<SceneObject, TrackedTransform> byObject = [];
    private readonly List<TrackedTransform> parentsFirst = [];
    private int released;

    public void Track(ColliderProxy proxy)
    {
        var node = Ensure(proxy.Collider.SceneObject);
        node.Users++;
        node.Proxies.Add(proxy);
        proxy.Node = node;
    }

    public void Untrack(ColliderProxy proxy)
    {
        proxy.Node.Proxies.Remove(proxy);
        Release(proxy.Node);
    }

    /// <summary>
    /// Adds the colliders of moved transforms to <paramref name="moved"/>. Returns false when an object was
    /// re-parented: the order no longer holds and everything must be tracked again.
    /// </summary>
    public bool Look(List<ColliderProxy> moved)
    {
        if (released > 0)
        {
            parentsFirst.RemoveAll(static n => n.Released);
            released = 0;
        }
        foreach (var node in CollectionsMarshal.AsSpan(parentsFirst))
        {
            if (node.Object.Parent != node.ParentObject) return false;
            if (node.Look()) moved.AddRange(node.Proxies);
        }
        return true;
    }

    public void Clear()
    {
        byObject.Clear();
        parentsFirst.Clear();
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
        node = new TrackedTransform(obj, parent);
        byObject.Add(obj, node);
        parentsFirst.Add(node);
        return node;
    }

    private void Release(TrackedTransform node)
    {
        if (--node.Users > 0) return;
        byObject.Remove(node.Object);
        node.Released = true;
        released++;
        if (node.Parent != null) Release(node.Parent);
    }
}
