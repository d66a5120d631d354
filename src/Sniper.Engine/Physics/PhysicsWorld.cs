using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Engine.Physics;

/// <summary>
/// The colliders and bodies of the world: ray and overlap queries, and the simulation stepped by the frame loop.
/// Every query first looks for colliders that moved since the last one, so it always sees the objects where they are now.
/// </summary>
public sealed partial class PhysicsWorld(Timing.FrameThread frameThread)
{
    private readonly List<ColliderProxy> proxies = [];
    private readonly Dictionary<Collider, ColliderProxy> proxyOf = [];
    private readonly List<ColliderProxy> triggers = [];
    private readonly List<BodyEntry> bodies = [];
    private readonly Dictionary<RigidBody, BodyEntry> bodyOf = [];
    private readonly List<WheelCollider> wheels = [];
    private readonly AabbTree tree = new();
    private readonly TransformTracker tracker = new();
    private readonly List<ColliderProxy> moved = [];
    private readonly List<ColliderProxy> candidates = [];
    private int nextId;

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/>; <paramref name="filter"/> returns false for colliders to pass through.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        bool includeTriggers = false, Func<Collider, bool>? filter = null)
    {
        Sync();
        return Cast(origin, direction, maxDistance, new RayFilter(includeTriggers, filter), out hit);
    }

    /// <summary>Every collider along the ray, nearest first.</summary>
    public List<RaycastHit> RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        bool includeTriggers = false, Func<Collider, bool>? filter = null)
    {
        Sync();
        var hits = new List<RaycastHit>();
        if (!Geometry.TryNormalize(ref direction) || !(maxDistance >= 0f)) return hits;
        var visitor = new AllHitsVisitor(origin, direction, new RayFilter(includeTriggers, filter), hits);
        tree.Raycast(origin, direction, maxDistance, ref visitor);
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    /// <summary>The first collider on the segment from <paramref name="start"/> to <paramref name="end"/>.</summary>
    public bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, bool includeTriggers = false, Func<Collider, bool>? filter = null) =>
        Raycast(start, end - start, out hit, Vector3.Distance(start, end), includeTriggers, filter);

    /// <summary>Every collider that overlaps or touches the sphere.</summary>
    public List<Collider> OverlapSphere(Vector3 center, float radius, bool includeTriggers = true)
    {
        var found = new List<Collider>();
        OverlapSphere(center, radius, found, includeTriggers);
        return found;
    }

    /// <summary>Fills <paramref name="found"/>, cleared first, with every collider that overlaps or touches the sphere (for callers that ask every frame).</summary>
    public void OverlapSphere(Vector3 center, float radius, List<Collider> found, bool includeTriggers = true)
    {
        Sync();
        var sphere = WorldShape.Sphere(center, radius);
        found.Clear();
        candidates.Clear();
        tree.Query(sphere.Bounds, candidates);
        foreach (var proxy in candidates)
            if ((includeTriggers || !proxy.IsTrigger) && ShapeContact.Find(sphere, proxy.Shape, 0f, out _)) found.Add(proxy.Collider);
        candidates.Clear();
    }

    internal RigidBody? BodyOf(SceneObject obj) => FindBody(obj)?.Body;

    /// <summary>Per world axis, one over the moment of inertia of a solid box the size of the body's colliders.</summary>
    internal Vector3 InverseInertia(RigidBody body)
    {
        var extents = new Vector3(0.5f);
        if (bodyOf.TryGetValue(body, out var entry) && entry.Colliders.Count > 0)
        {
            var bounds = entry.Colliders[0].Bounds;
            foreach (var proxy in entry.Colliders) bounds = bounds.Union(proxy.Bounds);
            extents = Vector3.Max(bounds.Extents, new Vector3(0.05f));
        }
        var e2 = extents * extents;
        return Vector3.One / (new Vector3(e2.Y + e2.Z, e2.X + e2.Z, e2.X + e2.Y) * (body.Mass / 3f));
    }

    internal bool Cast(Vector3 origin, Vector3 direction, float maxDistance, RayFilter filter, out RaycastHit hit)
    {
        hit = default;
        if (!Geometry.TryNormalize(ref direction) || !(maxDistance >= 0f)) return false;
        var visitor = new NearestHitVisitor(origin, direction, filter);
        tree.Raycast(origin, direction, maxDistance, ref visitor);
        if (visitor.Proxy is not { } proxy) return false;
        hit = new RaycastHit(proxy.Collider, origin + direction * visitor.Distance, visitor.Normal, visitor.Distance, proxy.Body?.Body);
        return true;
    }

    /// <summary>Before every query and step: checks the frame thread, then brings every moved collider's shape and tree leaf up to date.</summary>
    private void Sync()
    {
        frameThread.Check("Physics");
        if (!tracker.Look(moved))
        {
            Retrack();
            return;
        }
        foreach (var proxy in moved) Refresh(proxy);
        moved.Clear();
    }

    /// <summary>After a re-parenting: tracks every collider afresh and finds its body again.</summary>
    private void Retrack()
    {
        moved.Clear();
        bodiesKnown = false;
        tracker.Clear();
        foreach (var proxy in proxies)
        {
            tracker.Track(proxy);
            Refresh(proxy);
            SetBody(proxy, FindBody(proxy.Collider.SceneObject));
        }
    }

    private void Refresh(ColliderProxy proxy)
    {
        var was = proxy.Bounds.Center;
        Place(proxy);
        tree.Update(proxy, proxy.Bounds, proxy.Bounds.Center - was);
    }

    /// <summary>Puts the collider's shape and box where its transform stands now.</summary>
    private static void Place(ColliderProxy proxy)
    {
        proxy.Local.Place(proxy.Transform, out proxy.Shape);
        proxy.Bounds = proxy.Shape.Bounds;
    }

    private void Refresh(BodyEntry entry)
    {
        foreach (var proxy in entry.Colliders) Refresh(proxy);
    }
}
