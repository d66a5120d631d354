using System.Numerics;

namespace Sniper.Desktop.Rendering;

/// <summary>
/// What a camera can see: the four sides and the far end of its view, as planes whose inside is in front.
/// The near plane is left out, so the same test keeps the held weapon, which sits closer than it.
/// </summary>
public readonly struct Frustum
{
    private readonly Vector4 left, right, bottom, top, far;

    /// <param name="viewProjection">Row-vector order, clip = (point, 1) * viewProjection.</param>
    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        (left, right, bottom, top, far) = (w + x, w - x, w + y, w - y, w - z);
    }

    /// <summary>Whether any part of a box may be in view: the box of half size <paramref name="half"/> around the origin, placed by <paramref name="world"/>.</summary>
    public bool Sees(in Matrix4x4 world, Vector3 half) =>
        Reaches(left, world, half) && Reaches(right, world, half) && Reaches(bottom, world, half) && Reaches(top, world, half) && Reaches(far, world, half);

    // The box is outside a plane when even its corner nearest the inside is behind it.
    private static bool Reaches(Vector4 plane, in Matrix4x4 world, Vector3 half)
    {
        var n = new Vector3(plane.X, plane.Y, plane.Z);
        float centre = Vector3.Dot(n, world.Translation) + plane.W;
        float reach = half.X * MathF.Abs(Vector3.Dot(n, new Vector3(world.M11, world.M12, world.M13)))
                      + half.Y * MathF.Abs(Vector3.Dot(n, new Vector3(world.M21, world.M22, world.M23)))
                      + half.Z * MathF.Abs(Vector3.Dot(n, new Vector3(world.M31, world.M32, world.M33)));
        return centre + reach >= 0f;
    }
}
