using System.Numerics;

namespace Sniper.Engine.Physics;

/// <summary>Closest-point helpers shared by the ray and contact tests.</summary>
internal static class Geometry
{
    /// <summary>Makes the direction unit length; false for a zero or broken one.</summary>
    public static bool TryNormalize(ref Vector3 direction)
    {
        float length = direction.Length();
        if (!(length >= 1e-9f)) return false;
        direction /= length;
        return true;
    }

    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 point)
    {
        var ab = b - a;
        float length2 = ab.LengthSquared();
        if (length2 < 1e-12f) return a;
        float t = Math.Clamp(Vector3.Dot(point - a, ab) / length2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>The closest points of two segments (p1–q1 and p2–q2).</summary>
    public static (Vector3 OnFirst, Vector3 OnSecond) ClosestBetweenSegments(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared(), e = d2.LengthSquared(), f = Vector3.Dot(d2, r);
        float s, t;
        if (a < 1e-12f && e < 1e-12f) return (p1, p2);
        if (a < 1e-12f)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e < 1e-12f)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                s = denom > 1e-12f ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        return (p1 + d1 * s, p2 + d2 * t);
    }

    /// <summary>The point of a box (centred at the origin) nearest to <paramref name="point"/>, both in the box's frame.</summary>
    public static Vector3 ClampToBox(Vector3 point, Vector3 halfExtents) => Vector3.Clamp(point, -halfExtents, halfExtents);
}
