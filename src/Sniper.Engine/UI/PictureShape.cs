using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Engine.UI;

/// <summary>
/// A flat shape for <see cref="PictureCanvas"/>, described by its signed distance in pixels (negative
/// inside) and its bounds. Coordinates are pixels with Y down; angles are degrees clockwise from 12 o'clock.
/// Shapes combine by <see cref="Union"/>, <see cref="Subtract"/> and <see cref="Intersect"/>.
/// </summary>
public sealed class PictureShape
{
    private readonly Func<Vector2, float> distance;

    private PictureShape(Func<Vector2, float> distance, Vector2 min, Vector2 max)
    {
        this.distance = distance;
        Min = min;
        Max = max;
    }

    public Vector2 Min { get; }
    public Vector2 Max { get; }

    public float Distance(Vector2 p) => distance(p);

    public static PictureShape Circle(Vector2 center, float radius) =>
        new(p => Vector2.Distance(p, center) - radius, center - new Vector2(radius), center + new Vector2(radius));

    /// <summary>A band of <paramref name="width"/> centred on the circle of <paramref name="radius"/>.</summary>
    public static PictureShape Ring(Vector2 center, float radius, float width)
    {
        float outer = radius + width / 2f;
        return new(p => MathF.Abs(Vector2.Distance(p, center) - radius) - width / 2f, center - new Vector2(outer), center + new Vector2(outer));
    }

    public static PictureShape RoundedRect(float x, float y, float width, float height, float radius)
    {
        var half = new Vector2(width, height) / 2f;
        var center = new Vector2(x, y) + half;
        radius = Math.Clamp(radius, 0f, MathF.Min(half.X, half.Y));
        return new(p =>
        {
            var q = Vector2.Abs(p - center) - half + new Vector2(radius);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        }, center - half, center + half);
    }

    /// <summary>A stroke from <paramref name="a"/> to <paramref name="b"/> with round ends.</summary>
    public static PictureShape Line(Vector2 a, Vector2 b, float width)
    {
        var ab = b - a;
        float lengthSquared = MathF.Max(ab.LengthSquared(), 1e-6f);
        var pad = new Vector2(width / 2f);
        return new(p =>
        {
            var ap = p - a;
            float h = Math.Clamp(Vector2.Dot(ap, ab) / lengthSquared, 0f, 1f);
            return (ap - ab * h).Length() - width / 2f;
        }, Vector2.Min(a, b) - pad, Vector2.Max(a, b) + pad);
    }

    /// <summary>A closed polygon (even-odd rule) through the points in order.</summary>
    public static PictureShape Polygon(params Vector2[] points)
    {
        if (points.Length < 3) throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        var v = (Vector2[])points.Clone();
        var min = v[0];
        var max = v[0];
        foreach (var p in v)
        {
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        return new(p => PolygonDistance(v, p), min, max);
    }

    /// <summary>A slice of a circle from <paramref name="startDegrees"/>, sweeping clockwise by up to 360 degrees.</summary>
    public static PictureShape Pie(Vector2 center, float radius, float startDegrees, float sweepDegrees)
    {
        float half = Math.Clamp(sweepDegrees, 0f, 360f) / 2f * MathX.Deg2Rad;
        float mid = startDegrees * MathX.Deg2Rad + half;
        var axis = new Vector2(MathF.Sin(mid), -MathF.Cos(mid));
        var side = new Vector2(-axis.Y, axis.X);
        var c = new Vector2(MathF.Sin(half), MathF.Cos(half));
        return new(p =>
        {
            var d = p - center;
            var q = new Vector2(MathF.Abs(Vector2.Dot(d, side)), Vector2.Dot(d, axis));
            float l = q.Length() - radius;
            float m = (q - c * Math.Clamp(Vector2.Dot(q, c), 0f, radius)).Length();
            return MathF.Max(l, m * MathF.Sign(c.Y * q.X - c.X * q.Y));
        }, center - new Vector2(radius), center + new Vector2(radius));
    }

    /// <summary>The shape grown outward by <paramref name="by"/> pixels (shrunk when negative); grown corners round off.</summary>
    public PictureShape Grow(float by) => new(p => distance(p) - by, Min - new Vector2(by), Max + new Vector2(by));

    public PictureShape Translate(Vector2 offset) => new(p => distance(p - offset), Min + offset, Max + offset);

    /// <summary>The shape turned clockwise by <paramref name="degrees"/> about <paramref name="pivot"/>.</summary>
    public PictureShape Rotate(Vector2 pivot, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathX.Deg2Rad);
        Vector2 Turn(Vector2 v, float s)
        {
            var d = v - pivot;
            return pivot + new Vector2(d.X * cos - d.Y * s, d.X * s + d.Y * cos);
        }
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var corner in (ReadOnlySpan<Vector2>)[Min, Max, new(Min.X, Max.Y), new(Max.X, Min.Y)])
        {
            var c = Turn(corner, sin);
            min = Vector2.Min(min, c);
            max = Vector2.Max(max, c);
        }
        return new(p => distance(Turn(p, -sin)), min, max);
    }

    public PictureShape Union(PictureShape other) =>
        new(p => MathF.Min(distance(p), other.distance(p)), Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    public PictureShape Subtract(PictureShape other) => new(p => MathF.Max(distance(p), -other.distance(p)), Min, Max);

    public PictureShape Intersect(PictureShape other) =>
        new(p => MathF.Max(distance(p), other.distance(p)), Vector2.Max(Min, other.Min), Vector2.Min(Max, other.Max));

    private static float PolygonDistance(Vector2[] v, Vector2 p)
    {
        float d = Vector2.DistanceSquared(p, v[0]);
        float sign = 1f;
        for (int i = 0, j = v.Length - 1; i < v.Length; j = i, i++)
        {
            var e = v[j] - v[i];
            var w = p - v[i];
            var b = w - e * Math.Clamp(Vector2.Dot(w, e) / e.LengthSquared(), 0f, 1f);
            d = MathF.Min(d, b.LengthSquared());
            bool c1 = p.Y >= v[i].Y, c2 = p.Y < v[j].Y, c3 = e.X * w.Y > e.Y * w.X;
            if ((c1 && c2 && c3) || (!c1 && !c2 && !c3)) sign = -sign;
        }
        return sign * MathF.Sqrt(d);
    }
}
