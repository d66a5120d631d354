/*
 * Holds a collider's world-space geometry as an immutable value for ray tests and bounds. The
 * factories fill one of two layouts: a box uses its centre, axes and half extents, while a round
 * shape uses A, B and the radius. The conversion methods move points and directions between the
 * world and the shape's frame.
 */
using System.Numerics;

namespace Sniper.Engine.Physics;

/// <summary>A collider's shape placed in world space: an oriented box, or a segment swept by a radius.</summary>
internal readonly struct WorldShape
{
    public readonly ShapeKind Kind;
    public readonly Vector3 Center;
    public readonly Vector3 AxisX, AxisY, AxisZ;
    public readonly Vector3 HalfExtents;
    /// <summary>
    /// Both equal the centre for a box or a sphere; only a capsule has them apart.
    /// </summary>
    public readonly Vector3 A, B;
    public readonly float Radius;

    private WorldShape(ShapeKind kind, Vector3 center, Vector3 axisX, Vector3 axisY, Vector3 axisZ, Vector3 halfExtents, Vector3 a, Vector3 b, float radius)
    {
        Kind = kind;
        Center = center;
        AxisX = axisX;
        AxisY = axisY;
        AxisZ = axisZ;
        HalfExtents = halfExtents;
        A = a;
        B = b;
        Radius = radius;
    }

    /// <summary>
    /// The rotation must be unit length, or the axes would not be. Absolute half extents keep each
    /// lower face below its upper one, which the ray test's parallel case relies on.
    /// </summary>
    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents) =>
        new(ShapeKind.Box, center, Vector3.Transform(Vector3.UnitX, rotation), Vector3.Transform(Vector3.UnitY, rotation),
            Vector3.Transform(Vector3.UnitZ, rotation), Vector3.Abs(halfExtents), center, center, 0f);

    public static WorldShape Sphere(Vector3 center, float radius) => Round(center, center, radius);

    public static WorldShape Capsule(Vector3 a, Vector3 b, float radius) => Round(a, b, radius);

    // A round shape keeps the world's axes (the same as turning them by no rotation, without the work).
    private static WorldShape Round(Vector3 a, Vector3 b, float radius) =>
        new(ShapeKind.Round, (a + b) * 0.5f, Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ, Vector3.Zero, a, b, MathF.Abs(radius));

    public Bounds Bounds
    {
        get
        {
            if (Kind == ShapeKind.Round)
                return new Bounds(Vector3.Min(A, B) - new Vector3(Radius), Vector3.Max(A, B) + new Vector3(Radius));
            // Each axis adds its reach along the world axes. A box with half extents of 1 turned
            // 45° about Y reaches 0.707 + 0.707 = 1.414 on X and still 1 on Y.
            var extents = Vector3.Abs(AxisX) * HalfExtents.X + Vector3.Abs(AxisY) * HalfExtents.Y + Vector3.Abs(AxisZ) * HalfExtents.Z;
            return Bounds.FromCenter(Center, extents);
        }
    }

    /// <summary>
    /// Any index other than 0 or 1 gives AxisZ.
    /// </summary>
    public Vector3 Axis(int i) => i switch { 0 => AxisX, 1 => AxisY, _ => AxisZ };

    /// <summary>A world point in the box's own frame.</summary>
    public Vector3 ToLocal(Vector3 point)
    {
        // The axes are perpendicular unit vectors, so the dot products undo the rotation; ToWorld
        // reverses this.
        var d = point - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    public Vector3 ToWorld(Vector3 local) => Center + AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;

    /// <summary>
    /// Directions ignore the centre and keep their length, so a distance along a local ray is also
    /// the world distance.
    /// </summary>
    public Vector3 LocalDirection(Vector3 direction) =>
        new(Vector3.Dot(direction, AxisX), Vector3.Dot(direction, AxisY), Vector3.Dot(direction, AxisZ));

    public Vector3 WorldDirection(Vector3 local) => AxisX * local.X + AxisY * local.Y + AxisZ * local.Z;
}
