/*
 * Finds where a ray first enters a box, sphere or capsule, and the outward surface normal there.
 * Cast picks the test by the shape's kind: a box is clipped axis by axis in its own frame, a round
 * shape takes the nearest entry among its end spheres and the cylinder between them. A miss leaves
 * distance and normal at zero.
 */
using System.Numerics;

namespace Sniper.Engine.Physics;

/// <summary>Ray tests against world shapes. A ray that starts inside a shape does not hit it.</summary>
internal static class ShapeRaycast
{
    /// <param name="direction">Unit length.</param>
    public static bool Cast(in WorldShape shape, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal) =>
        shape.Kind == ShapeKind.Box
            ? CastBox(shape, origin, direction, maxDistance, out distance, out normal)
            : CastRound(shape, origin, direction, maxDistance, out distance, out normal);

    /// <summary>
    /// The ray is inside the box from its latest entry to its earliest exit over three pairs of
    /// faces. With half extent 1, a start at -3 and direction +1 on X, t1 = 2 and t2 = 4: a hit at
    /// 2 with normal -X.
    /// </summary>
    private static bool CastBox(in WorldShape box, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        var o = box.ToLocal(origin);
        var d = box.LocalDirection(direction);
        var h = box.HalfExtents;
        float enter = float.NegativeInfinity, exit = float.PositiveInfinity;
        int enterAxis = -1;
        distance = 0f;
        normal = default;
        for (int i = 0; i < 3; i++)
        {
            float oi = o[i], di = d[i], hi = h[i];
            // Parallel to these faces, so dividing by di is no use: a start outside them misses,
            // one between them sets no limit.
            if (MathF.Abs(di) < 1e-9f)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            float t1 = (-hi - oi) / di, t2 = (hi - oi) / di;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > enter)
            {
                enter = t1;
                enterAxis = i;
            }
            exit = MathF.Min(exit, t2);
            if (enter > exit) return false;
        }
        // A negative entry means the start is inside the box or already past it.
        if (enterAxis < 0 || enter < 0f || enter > maxDistance) return false;
        distance = enter;
        normal = box.Axis(enterAxis) * -MathF.Sign(d[enterAxis]);
        return true;
    }

    private static bool CastRound(in WorldShape round, Vector3 origin, Vector3 direction, float maxDistance, out float distance, out Vector3 normal)
    {
        float r = round.Radius;
        distance = 0f;
        normal = default;
        // SphereEntry needs a start outside the sphere, so this comes first; a start exactly on
        // the surface also counts as inside.
        if (Vector3.DistanceSquared(origin, Geometry.ClosestOnSegment(round.A, round.B, origin)) <= r * r) return false;

        float best = Math.Min(SphereEntry(round.A, r, origin, direction), SphereEntry(round.B, r, origin, direction));
        var axis = round.B - round.A;
        float axisLength2 = axis.LengthSquared();
        if (axisLength2 > 1e-12f)
        {
            // The side of the cylinder between the two end spheres.
            var oa = origin - round.A;
            float axisDir = Vector3.Dot(axis, direction), axisOa = Vector3.Dot(axis, oa);
            // Terms are scaled by the squared axis length, saving a square root. a nears zero when
            // the ray runs along the axis, where only the end spheres can be entered.
            float a = axisLength2 - axisDir * axisDir;
            float b = axisLength2 * Vector3.Dot(direction, oa) - axisOa * axisDir;
            float c = axisLength2 * oa.LengthSquared() - axisOa * axisOa - r * r * axisLength2;
            float disc = b * b - a * c;
            if (a > 1e-12f && disc >= 0f)
            {
                float t = (-b - MathF.Sqrt(disc)) / a;
                float y = axisOa + t * axisDir;
                // y is the hit's position along the axis times the axis length, so 0 to
                // axisLength2 spans A to B.
                if (t >= 0f && y >= 0f && y <= axisLength2) best = MathF.Min(best, t);
            }
        }
        if (float.IsPositiveInfinity(best) || best > maxDistance) return false;
        distance = best;
        var point = origin + direction * best;
        normal = Vector3.Normalize(point - Geometry.ClosestOnSegment(round.A, round.B, point));
        return true;
    }

    /// <summary>Entry distance into a sphere the origin lies outside of, or +∞.</summary>
    private static float SphereEntry(Vector3 center, float radius, Vector3 origin, Vector3 direction)
    {
        var oc = origin - center;
        float b = Vector3.Dot(oc, direction);
        float disc = b * b - (oc.LengthSquared() - radius * radius);
        // From outside, b > 0 means moving away, and a negative disc means passing beside the
        // sphere.
        if (b > 0f || disc < 0f) return float.PositiveInfinity;
        return -b - MathF.Sqrt(disc);
    }
}
