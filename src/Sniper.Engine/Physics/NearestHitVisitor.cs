using System.Numerics;

namespace Sniper.Engine.Physics;

/// <summary>Keeps the nearest hit along a ray; each hit shortens the ray for the rest of the search.</summary>
internal struct NearestHitVisitor(Vector3 origin, Vector3 direction, RayFilter filter) : IRayVisitor
{
    public ColliderProxy? Proxy;
    public float Distance;
    public Vector3 Normal;

    public float Visit(ColliderProxy proxy, float maxDistance)
    {
        if (!filter.Passes(proxy) || !ShapeRaycast.Cast(proxy.Shape, origin, direction, maxDistance, out float distance, out var normal))
            return maxDistance;
        Proxy = proxy;
        Distance = distance;
        Normal = normal;
        return distance;
    }
}
