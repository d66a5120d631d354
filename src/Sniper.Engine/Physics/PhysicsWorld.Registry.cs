/*
 * Keeps the lists, maps, tree leaves and body links in agreement as colliders, bodies and wheels
 * come and go. A collider's proxy sits in proxies, proxyOf, the tracker and the tree, and also in
 * triggers while its flag is set. FindBody decides which body owns a collider, and SetBody writes
 * that link on both sides. Adding or removing a body hands colliders over and clears bodiesKnown,
 * so the next step rebuilds its body lists.
 */
using Sniper.Engine.Core;

namespace Sniper.Engine.Physics;

// Colliders, bodies and wheels join the world when enabled on an active object and leave when disabled or destroyed.
public sealed partial class PhysicsWorld
{
    internal void Add(Collider collider)
    {
        if (proxyOf.ContainsKey(collider)) return;
        var proxy = new ColliderProxy(collider, nextId++) { Index = proxies.Count, IsTrigger = collider.IsTrigger };
        proxies.Add(proxy);
        proxyOf.Add(collider, proxy);
        tracker.Track(proxy);
        proxy.Local = collider.OwnShape;
        // Place works out Shape and Bounds from Local, so it comes after Local is set and before
        // the tree takes the bounds.
        Place(proxy);
        proxy.Leaf = tree.Insert(proxy, proxy.Bounds);
        SetBody(proxy, FindBody(collider.SceneObject));
        if (proxy.IsTrigger) triggers.Add(proxy);
    }

    internal void Remove(Collider collider)
    {
        if (!proxyOf.Remove(collider, out var proxy)) return;
        var last = proxies[^1];
        // The last proxy fills the freed slot and takes over its Index: removing slot 1 of 5 moves
        // slot 4 there, with no shifting.
        proxies[proxy.Index] = last;
        last.Index = proxy.Index;
        proxies.RemoveAt(proxies.Count - 1);
        tracker.Untrack(proxy);
        tree.Remove(proxy.Leaf);
        proxy.Leaf = -1;
        contacts.Forget(proxy);
        SetBody(proxy, null);
        if (proxy.IsTrigger) triggers.Remove(proxy);
    }

    /// <summary>A collider's shape settings or trigger flag changed.</summary>
    internal void Changed(Collider collider)
    {
        if (!proxyOf.TryGetValue(collider, out var proxy)) return;
        if (proxy.IsTrigger != collider.IsTrigger)
        {
            contacts.Forget(proxy);
            proxy.IsTrigger = collider.IsTrigger;
            if (proxy.IsTrigger) triggers.Add(proxy);
            else triggers.Remove(proxy);
        }
        proxy.Local = collider.OwnShape;
        Refresh(proxy);
    }

    internal void Add(RigidBody body)
    {
        if (bodyOf.ContainsKey(body)) return;
        var entry = new BodyEntry(body);
        bodyOf.Add(body, entry);
        bodies.Add(entry);
        bodiesKnown = false;
        // A collider may have a nearer body of its own, so each one is looked up again. FindBody
        // only sees bodies already in bodyOf.
        foreach (var collider in body.SceneObject.GetComponentsInChildren<Collider>())
            if (proxyOf.TryGetValue(collider, out var proxy)) SetBody(proxy, FindBody(collider.SceneObject));
    }

    internal void Remove(RigidBody body)
    {
        if (!bodyOf.Remove(body, out var entry)) return;
        bodies.Remove(entry);
        bodiesKnown = false;
        // SetBody takes proxies out of entry.Colliders, hence the copy. The body has left bodyOf
        // by now, so FindBody goes on to a parent's body or null.
        foreach (var proxy in entry.Colliders.ToArray()) SetBody(proxy, FindBody(proxy.Collider.SceneObject));
    }

    internal void Add(WheelCollider wheel)
    {
        if (!wheels.Contains(wheel)) wheels.Add(wheel);
    }

    internal void Remove(WheelCollider wheel) => wheels.Remove(wheel);

    /// <summary>The enabled body on the object or its nearest parent that has one.</summary>
    private BodyEntry? FindBody(SceneObject obj)
    {
        for (var o = obj; o != null; o = o.Parent)
        {
            var components = o.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is RigidBody body && bodyOf.TryGetValue(body, out var entry)) return entry;
        }
        return null;
    }

    private static void SetBody(ColliderProxy proxy, BodyEntry? entry)
    {
        if (proxy.Body == entry) return;
        proxy.Body?.Colliders.Remove(proxy);
        proxy.Body = entry;
        entry?.Colliders.Add(proxy);
    }
}
