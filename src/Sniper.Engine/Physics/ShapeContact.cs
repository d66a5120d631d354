/*
 * Find picks a test by the kinds of the two shapes and reports whether they touch, with a contact
 * that is meaningful only when the result is true. Round shapes are segments with a radius,
 * compared by their closest points. A round shape against a box is solved in the box's local
 * space, where the box is centred and aligned with the axes. Two boxes are compared along up to 15
 * axes, and the one with the least overlap gives the normal. Moving the first shape by normal
 * times depth parts the pair.
 */
using System.Numerics;

namespace Sniper.Engine.Physics;

/// <summary>How two shapes touch: <see cref="Normal"/> points from the second shape towards the first, <see cref="Depth"/> is the overlap (negative: the gap).</summary>
internal readonly record struct ContactPoint(Vector3 Normal, float Depth, Vector3 Point);

/// <summary>Overlap tests between world shapes with the direction and depth to push them apart.</summary>
internal static class ShapeContact
{
    /// <summary>True when the shapes overlap or lie within <paramref name="margin"/> of each other.</summary>
    public static bool Find(in WorldShape a, in WorldShape b, float margin, out ContactPoint contact)
    {
        if (a.Kind == ShapeKind.Round && b.Kind == ShapeKind.Round) return RoundRound(a, b, margin, out contact);
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box) return BoxBox(a, b, margin, out contact);
        if (a.Kind == ShapeKind.Round) return RoundBox(a, b, margin, out contact);
        // RoundBox wants the round shape first, so the arguments swap and the normal is turned to
        // point from b to a again. Depth and point hold for either order.
        bool found = RoundBox(b, a, margin, out var flipped);
        contact = flipped with { Normal = -flipped.Normal };
        return found;
    }

    private static bool RoundRound(in WorldShape a, in WorldShape b, float margin, out ContactPoint contact)
    {
        var (pa, pb) = Geometry.ClosestBetweenSegments(a.A, a.B, b.A, b.B);
        var d = pa - pb;
        float distance = d.Length();
        // Radii 0.5 and 0.3 with segments 0.7 apart give depth 0.1; at 0.85 apart the depth is
        // -0.05, which counts only with a margin of 0.05 or more.
        float depth = a.Radius + b.Radius - distance;
        // Segments that meet give no direction to divide out, so straight up stands in.
        var normal = distance > 1e-6f ? d / distance : Vector3.UnitY;
        contact = new ContactPoint(normal, depth, pb + normal * b.Radius);
        return depth >= -margin;
    }

    /// <summary>A sphere or capsule against a box; the normal points out of the box.</summary>
    private static bool RoundBox(in WorldShape round, in WorldShape box, float margin, out ContactPoint contact)
    {
        var p0 = box.ToLocal(round.A);
        var p1 = box.ToLocal(round.B);
        var h = box.HalfExtents;
        float t = ClosestParameterToBox(p0, p1, h);
        var p = Vector3.Lerp(p0, p1, t);
        var q = Geometry.ClampToBox(p, h);
        float distance = Vector3.Distance(p, q);
        // The segment stays outside the box, so the line from the box's nearest point q to p gives
        // the normal.
        if (distance > 1e-6f)
        {
            contact = new ContactPoint(box.WorldDirection((p - q) / distance), round.Radius - distance, box.ToWorld(q));
            return contact.Depth >= -margin;
        }

        // The segment reaches into the box: push out through the face that needs the least travel.
        float best = float.PositiveInfinity;
        var bestNormal = Vector3.UnitY;
        var bestPoint = q;
        for (int i = 0; i < 3; i++)
        {
            bool p0Lower = p0[i] <= p1[i];
            var lower = p0Lower ? p0 : p1;
            var upper = p0Lower ? p1 : p0;
            // The travel that carries the whole segment and its radius past a face. With half
            // extent 1, ends at 0.4 and 0.8 and radius 0.5, up is 1.1 and down is 2.3.
            float up = h[i] - lower[i] + round.Radius;
            float down = upper[i] + h[i] + round.Radius;
            if (up < best)
            {
                best = up;
                bestNormal = Unit(i, 1f);
                // The end farthest from the chosen face, clamped to the box and moved onto that
                // face.
                bestPoint = WithComponent(Geometry.ClampToBox(lower, h), i, h[i]);
            }
            if (down < best)
            {
                best = down;
                bestNormal = Unit(i, -1f);
                bestPoint = WithComponent(Geometry.ClampToBox(upper, h), i, -h[i]);
            }
        }
        contact = new ContactPoint(box.WorldDirection(bestNormal), best, box.ToWorld(bestPoint));
        return true;
    }

    /// <summary>Where along the segment p0–p1 it comes nearest the box; the distance is convex in t, so a golden-section search finds it.</summary>
    private static float ClosestParameterToBox(Vector3 p0, Vector3 p1, Vector3 h)
    {
        // When the ends coincide every t gives the same point, so no search is needed.
        if (Vector3.DistanceSquared(p0, p1) < 1e-12f) return 0f;
        const float golden = 0.618034f;
        float lo = 0f, hi = 1f;
        float x1 = hi - golden * (hi - lo), x2 = lo + golden * (hi - lo);
        float f1 = DistanceToBox2(Vector3.Lerp(p0, p1, x1), h), f2 = DistanceToBox2(Vector3.Lerp(p0, p1, x2), h);
        // Each pass keeps 0.618 of the interval and reuses one probe, so it costs one new
        // distance. After 28 passes about 1.4e-6 of the segment is left.
        for (int i = 0; i < 28; i++)
        {
            if (f1 <= f2)
            {
                hi = x2;
                x2 = x1;
                f2 = f1;
                x1 = hi - golden * (hi - lo);
                f1 = DistanceToBox2(Vector3.Lerp(p0, p1, x1), h);
            }
            else
            {
                lo = x1;
                x1 = x2;
                f1 = f2;
                x2 = lo + golden * (hi - lo);
                f2 = DistanceToBox2(Vector3.Lerp(p0, p1, x2), h);
            }
        }
        return (lo + hi) * 0.5f;
    }

    /// <summary>
    /// Zero inside the box; the square has its minimum at the same t as the distance and spares a
    /// root.
    /// </summary>
    private static float DistanceToBox2(Vector3 p, Vector3 h) => Vector3.DistanceSquared(p, Geometry.ClampToBox(p, h));

    private static bool BoxBox(in WorldShape a, in WorldShape b, float margin, out ContactPoint contact)
    {
        var offset = a.Center - b.Center;
        float bestScore = float.PositiveInfinity, bestDepth = 0f;
        var bestNormal = Vector3.UnitY;
        contact = default;
        // Three face axes of each box, then the nine cross products of their edges: i = 10 crosses
        // axis 1 of a with axis 1 of b. One axis with a gap wider than the margin proves the boxes
        // apart.
        for (int i = 0; i < 15; i++)
        {
            var axis = i switch
            {
                < 3 => a.Axis(i),
                < 6 => b.Axis(i - 3),
                _ => Vector3.Cross(a.Axis((i - 6) / 3), b.Axis((i - 6) % 3)),
            };
            float length2 = axis.LengthSquared();
            // Nearly parallel edges have no usable cross product, and normalizing it would magnify
            // rounding errors.
            if (length2 < 1e-6f) continue;
            axis /= MathF.Sqrt(length2);
            float separation = Vector3.Dot(offset, axis);
            float depth = Reach(a, axis) + Reach(b, axis) - MathF.Abs(separation);
            if (depth < -margin) return false;
            // Face axes win ties with edge axes, which keeps resting boxes from rocking.
            float score = i < 6 ? depth : depth * 1.05f + 1e-3f;
            // The score only ranks axes; the unscaled depth is reported. An edge depth of 0.097
            // scores about 0.103 and loses to a face depth of 0.1, while 0.09 scores about 0.096
            // and wins.
            if (score < bestScore)
            {
                bestScore = score;
                bestDepth = depth;
                // Offset runs from b to a, so its sign turns the axis towards a.
                bestNormal = separation >= 0f ? axis : -axis;
            }
        }
        // The tolerance spans the overlap or gap, so corners lying just across the touching faces
        // still count.
        contact = new ContactPoint(bestNormal, bestDepth, BoxBoxPoint(a, b, bestNormal, MathF.Abs(bestDepth) + margin + 1e-3f));
        return true;
    }

    /// <summary>
    /// Half the length of the box's shadow on the axis, which must be a unit vector for this to be
    /// a distance.
    /// </summary>
    private static float Reach(in WorldShape box, Vector3 axis) =>
        box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, axis)) +
        box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis)) +
        box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    /// <summary>The mean of the corners of either box that lie in the other; the middle of the two deepest corners when none do.</summary>
    private static Vector3 BoxBoxPoint(in WorldShape a, in WorldShape b, Vector3 normal, float tolerance)
    {
        var sum = Vector3.Zero;
        int count = 0;
        AddCornersInside(a, b, tolerance, ref sum, ref count);
        AddCornersInside(b, a, tolerance, ref sum, ref count);
        if (count > 0) return sum / count;
        // Edges that cross leave no corner inside, so this takes a's farthest point towards b and
        // b's farthest towards a.
        return (Support(a, -normal) + Support(b, normal)) * 0.5f;
    }

    private static void AddCornersInside(in WorldShape box, in WorldShape other, float tolerance, ref Vector3 sum, ref int count)
    {
        var limit = other.HalfExtents + new Vector3(tolerance);
        for (int corner = 0; corner < 8; corner++)
        {
            // Bits 0, 1 and 2 of the corner number pick the signs of X, Y and Z: corner 5 is (1,
            // -1, 1) times the half extents.
            var local = new Vector3((corner & 1) == 0 ? -1f : 1f, (corner & 2) == 0 ? -1f : 1f, (corner & 4) == 0 ? -1f : 1f) * box.HalfExtents;
            var world = box.ToWorld(local);
            var inOther = Vector3.Abs(other.ToLocal(world));
            if (inOther.X <= limit.X && inOther.Y <= limit.Y && inOther.Z <= limit.Z)
            {
                sum += world;
                count++;
            }
        }
    }

    /// <summary>
    /// An axis at right angles to the direction has sign 0 and adds nothing, which gives the middle
    /// of an edge or face instead of a corner.
    /// </summary>
    private static Vector3 Support(in WorldShape box, Vector3 direction) =>
        box.Center +
        box.AxisX * (box.HalfExtents.X * MathF.Sign(Vector3.Dot(box.AxisX, direction))) +
        box.AxisY * (box.HalfExtents.Y * MathF.Sign(Vector3.Dot(box.AxisY, direction))) +
        box.AxisZ * (box.HalfExtents.Z * MathF.Sign(Vector3.Dot(box.AxisZ, direction)));

    private static Vector3 Unit(int axis, float sign) => axis switch
    {
        0 => new Vector3(sign, 0, 0),
        1 => new Vector3(0, sign, 0),
        _ => new Vector3(0, 0, sign),
    };

    /// <summary>
    /// The vector is passed by value, so the caller's own stays unchanged.
    /// </summary>
    private static Vector3 WithComponent(Vector3 v, int axis, float value)
    {
        v[axis] = value;
        return v;
    }
}
