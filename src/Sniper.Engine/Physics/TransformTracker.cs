using Sniper.Engine.Core;

namespace Sniper.Engine.Physics;

/// <summary>
/// Finds the colliders whose objects moved since the last look. A tracked transform marks its slot when its
/// world pose turns dirty (a write at or above it), and re-parenting a tracked object says the order no
/// longer holds. Slots are kept parents first, in the order they were tracked, so a look lists the moved
/// colliders in that order whatever order they moved in.
/// PERF: a look costs one flag test per tracked transform and nothing when nothing was marked; the slot
/// itself holds a lone collider, so a marked transform above the colliders (a figure's root) or with one
/// of them is handled without reaching its record.
/// </summary>
internal sealed class TransformTracker
{
    private struct Slot
    {
        public TrackedTransform? Node;
        public ColliderProxy? Lone; // the collider when the transform carries exactly one
        public int Count; // colliders on the transform
    }

    private Slot[] nodes = new Slot[64];
    private bool[] marked = new bool[64];
    private int count;
    private int released;
    private bool anyMarked;
    private bool reparented;

    public void Track(ColliderProxy proxy)
    {
        var node = Ensure(proxy.Collider.SceneObject);
        node.Users++;
        node.Proxies.Add(proxy);
        proxy.Node = node;
        Note(node);
    }

    public void Untrack(ColliderProxy proxy)
    {
        proxy.Node.Proxies.Remove(proxy);
        Note(proxy.Node);
        Release(proxy.Node);
    }

    private void Note(TrackedTransform node)
    {
        ref var slot = ref nodes[node.Slot];
        slot.Count = node.Proxies.Count;
        slot.Lone = slot.Count == 1 ? node.Proxies[0] : null;
    }

    /// <summary>The world pose of the transform in <paramref name="slot"/> turned dirty.</summary>
    public void Mark(int slot)
    {
        marked[slot] = true;
        anyMarked = true;
    }

    /// <summary>A tracked object got a new parent.</summary>
    public void NoteReparented() => reparented = true;

    /// <summary>
    /// Adds the colliders of moved transforms to <paramref name="moved"/>. Returns false when an object was
    /// re-parented: the order no longer holds and everything must be tracked again.
    /// </summary>
    public bool Look(List<ColliderProxy> moved)
    {
        if (reparented) return false;
        if (released > 0) Compact();
        if (!anyMarked) return true;
        anyMarked = false;
        for (int i = 0; i < count; i++)
        {
            if (!marked[i]) continue;
            marked[i] = false;
            ref var slot = ref nodes[i];
            if (slot.Lone is { } lone)
            {
                moved.Add(lone);
                continue;
            }
            if (slot.Count == 0) continue;
            var proxies = slot.Node!.Proxies;
            for (int p = 0; p < proxies.Count; p++) moved.Add(proxies[p]);
        }
        return true;
    }

    public void Clear()
    {
        for (int i = 0; i < count; i++) Unlink(nodes[i].Node!);
        Array.Clear(nodes, 0, count);
        Array.Clear(marked, 0, count);
        count = 0;
        released = 0;
        anyMarked = false;
        reparented = false;
    }

    private TrackedTransform Ensure(SceneObject obj)
    {
        if (obj.Transform.Tracked is { } node) return node;
        TrackedTransform? parent = null;
        if (obj.Parent is { } parentObject)
        {
            parent = Ensure(parentObject);
            parent.Users++;
        }
        if (count == nodes.Length)
        {
            Array.Resize(ref nodes, count * 2);
            Array.Resize(ref marked, count * 2);
        }
        node = new TrackedTransform(obj, parent);
        nodes[count] = new Slot { Node = node };
        Link(node, count++);
        return node;
    }

    private void Release(TrackedTransform node)
    {
        if (--node.Users > 0) return;
        Unlink(node);
        node.Released = true;
        released++;
        if (node.Parent != null) Release(node.Parent);
    }

    /// <summary>Drops released slots, keeping the order and the marks.</summary>
    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            var node = nodes[i].Node!;
            if (node.Released) continue;
            nodes[kept] = nodes[i];
            marked[kept] = marked[i];
            Link(node, kept++);
        }
        Array.Clear(nodes, kept, count - kept);
        Array.Clear(marked, kept, count - kept);
        count = kept;
        released = 0;
    }

    /// <summary>Puts the record in <paramref name="slot"/> and tells its transform where it is.</summary>
    private void Link(TrackedTransform node, int slot)
    {
        var t = node.Object.Transform;
        t.Tracked = node;
        t.TrackedBy = this;
        t.TrackedSlot = node.Slot = slot;
    }

    private static void Unlink(TrackedTransform node)
    {
        var t = node.Object.Transform;
        t.Tracked = null;
        t.TrackedBy = null;
    }
}
