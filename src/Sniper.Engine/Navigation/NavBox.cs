using System.Numerics;

namespace Sniper.Engine.Navigation;

/// <summary>A solid box in world space: centre, full size along its own axes, and rotation.</summary>
public readonly struct NavBox
{
    public NavBox(Vector3 center, Vector3 size, Quaternion? rotation = null)
    {
        Center = center;
        Size = Vector3.Abs(size);
        Rotation = rotation ?? Quaternion.Identity;
    }

    public Vector3 Center { get; }
    public Vector3 Size { get; }
    public Quaternion Rotation { get; }

    /// <summary>Half extents of the world-aligned box around this one.</summary>
    public Vector3 WorldHalfExtents
    {
        get
        {
            var m = Matrix4x4.CreateFromQuaternion(Rotation);
            var h = Size / 2f;
            return new Vector3(
                MathF.Abs(m.M11) * h.X + MathF.Abs(m.M21) * h.Y + MathF.Abs(m.M31) * h.Z,
                MathF.Abs(m.M12) * h.X + MathF.Abs(m.M22) * h.Y + MathF.Abs(m.M32) * h.Z,
                MathF.Abs(m.M13) * h.X + MathF.Abs(m.M23) * h.Y + MathF.Abs(m.M33) * h.Z);
        }
    }

    /// <summary>Distance from a point to the box (0 inside).</summary>
    public float DistanceTo(Vector3 point)
    {
        var local = Vector3.Transform(point - Center, Quaternion.Conjugate(Rotation));
        var outside = Vector3.Max(Vector3.Abs(local) - Size / 2f, Vector3.Zero);
        return outside.Length();
    }

    /// <summary>
    /// Distance from the segment a-b to the box. A vertical segment beside a box turned only about y (a wall, a
    /// building) is measured exactly: the gap across the ground and the gap in height add up. Any other pair
    /// is searched: the distance is convex along the segment, so a ternary search finds it.
    /// </summary>
    public float DistanceTo(Vector3 a, Vector3 b)
    {
        if (a.X == b.X && a.Z == b.Z && IsUpright) return UprightDistance(a, MathF.Min(a.Y, b.Y), MathF.Max(a.Y, b.Y));
        float lo = 0f, hi = 1f;
        for (int i = 0; i < 24; i++)
        {
            float m1 = lo + (hi - lo) / 3f, m2 = hi - (hi - lo) / 3f;
            if (DistanceTo(Vector3.Lerp(a, b, m1)) <= DistanceTo(Vector3.Lerp(a, b, m2))) hi = m2;
            else lo = m1;
        }
        return DistanceTo(Vector3.Lerp(a, b, (lo + hi) / 2f));
    }

    // Turned about y alone: the box's own y axis is the world's.
    private bool IsUpright => MathF.Abs(Rotation.X) < 1e-6f && MathF.Abs(Rotation.Z) < 1e-6f;

    private float UprightDistance(Vector3 point, float low, float high)
    {
        var local = Vector3.Transform(point - Center, Quaternion.Conjugate(Rotation));
        var half = Size / 2f;
        float dx = MathF.Max(MathF.Abs(local.X) - half.X, 0f);
        float dz = MathF.Max(MathF.Abs(local.Z) - half.Z, 0f);
        float dy = MathF.Max(MathF.Max(low - Center.Y - half.Y, Center.Y - half.Y - high), 0f);
        return MathF.Sqrt(dx * dx + dy * dy + dz * dz);
    }
}
