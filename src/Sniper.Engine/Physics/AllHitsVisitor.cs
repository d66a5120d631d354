/*
 * Gathers a hit for each collider that passes the filter and is met by the ray, in tree order,
 * unsorted.
 */
using System.Numerics;

namespace Sniper.Engine.Physics;

/// <summary>Collects every hit along a ray.</summary>
internal readonly struct AllHitsVisitor(Vector3 origin, Vector3 direction, RayFilter filter, List<RaycastHit> hits) : IRayVisitor
{
    public float Visit(ColliderProxy proxy, float maxDistance)
    {
        if (filter.Passes(proxy) && ShapeRaycast.Cast(proxy.Shape, origin, direction, maxDistance, out float distance, out var normal))
            hits.Add(new RaycastHit(proxy.Collider, origin + direction * distance, normal, distance, proxy.Body?.Body));
        // An unchanged reach keeps colliders behind this hit in the search.
        return maxDistance;
    }
}
