using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Engine.Physics;

/// <summary>
/// A collider's shape in its object's own space. The world keeps a copy with each collider's record, so
/// placing the shape where the object stands reads nothing of the collider itself.
/// </summary>
internal readonly struct LocalShape
{
    private enum Form : byte { Box, Sphere, Capsule }

    private readonly Form form;
    private readonly Vector3 center;
    private readonly Vector3 size; // a box's edge lengths
    private readonly float radius;
    private readonly float height;
    private readonly int direction;

    private LocalShape(Form form, Vector3 center, Vector3 size, float radius, float height, int direction)
    {
        this.form = form;
        this.center = center;
        this.size = size;
        this.radius = radius;
        this.height = height;
        this.direction = direction;
    }

    public static LocalShape Box(Vector3 center, Vector3 size) => new(Form.Box, center, size, 0f, 0f, 0);

    public static LocalShape Sphere(Vector3 center, float radius) => new(Form.Sphere, center, Vector3.Zero, radius, 0f, 0);

    public static LocalShape Capsule(Vector3 center, float radius, float height, int direction) =>
        new(Form.Capsule, center, Vector3.Zero, radius, height, direction);

    /// <summary>
    /// The shape where <paramref name="t"/> puts it now. A sphere's radius grows with the largest axis of the
    /// scale, a capsule's with the larger of the two across it.
    /// PERF: written in place, as copies of so large a value cost more than working it out.
    /// </summary>
    public void Place(Transform t, out WorldShape shape)
    {
        var world = t.WorldMatrix;
        var rotation = t.Rotation;
        var scale = t.LossyScale;
        var middle = Vector3.Transform(center, world);
        switch (form)
        {
            case Form.Box:
                shape = WorldShape.Box(middle, rotation, size * scale * 0.5f);
                return;
            case Form.Sphere:
                var s = Vector3.Abs(scale);
                shape = WorldShape.Sphere(middle, radius * MathF.Max(s.X, MathF.Max(s.Y, s.Z)));
                return;
        }
        var a = Vector3.Abs(scale);
        var (along, across) = direction switch
        {
            0 => (a.X, MathF.Max(a.Y, a.Z)),
            1 => (a.Y, MathF.Max(a.X, a.Z)),
            _ => (a.Z, MathF.Max(a.X, a.Y)),
        };
        float r = MathF.Abs(radius) * across;
        float half = MathF.Max(0f, MathF.Abs(height) * along * 0.5f - r);
        var axis = Vector3.Transform(direction switch { 0 => Vector3.UnitX, 1 => Vector3.UnitY, _ => Vector3.UnitZ }, rotation);
        shape = WorldShape.Capsule(middle - axis * half, middle + axis * half, r);
    }
}
