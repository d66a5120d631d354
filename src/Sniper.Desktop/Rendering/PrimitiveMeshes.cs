using System.Numerics;
using Sniper.Engine.Rendering;

namespace Sniper.Desktop.Rendering;

/// <summary>
/// The primitive shapes, centred on the origin: cube, sphere, cylinder and cone fill a 1 x 1 x 1 box,
/// the plane is 1 x 1 on XZ facing +Y, the capsule is 1 wide and 2 tall.
/// </summary>
public static class PrimitiveMeshes
{
    private const int Slices = 20;
    private const int SphereBands = 12;
    private const float R = 0.5f;

    public static ShapeMesh Build(Shape shape) => shape switch
    {
        Shape.Cube => Cube(),
        Shape.Sphere => Revolved(Arc(-MathF.PI / 2, MathF.PI / 2, SphereBands, 0f)),
        Shape.Cylinder => WithCaps(Revolved([new(R, -R, Vector2.UnitX), new(R, R, Vector2.UnitX)]), bottom: -R, top: R),
        Shape.Capsule => Revolved([.. Arc(-MathF.PI / 2, 0f, SphereBands / 2, -R), .. Arc(0f, MathF.PI / 2, SphereBands / 2, R)]),
        Shape.Plane => Plane(),
        Shape.Cone => WithCaps(Revolved(ConeSide()), bottom: -R, top: null),
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, null),
    };

    /// <summary>Half the size of the box around a shape's mesh.</summary>
    public static Vector3 HalfExtents(Shape shape) => shape switch
    {
        Shape.Capsule => new Vector3(R, 2 * R, R),
        Shape.Plane => new Vector3(R, 0f, R),
        _ => new Vector3(R),
    };

    /// <summary>A point of a profile turned about Y: distance from the axis, height, normal in (radial, up).</summary>
    private readonly record struct ProfilePoint(float Radius, float Y, Vector2 Normal);

    private static ShapeMesh Cube()
    {
        var mesh = new ShapeMesh();
        foreach (var n in (ReadOnlySpan<Vector3>)[Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ])
            AddSquare(mesh, n * R, n, 1f);
        return mesh;
    }

    private static ShapeMesh Plane()
    {
        var mesh = new ShapeMesh();
        AddSquare(mesh, Vector3.Zero, Vector3.UnitY, 1f);
        return mesh;
    }

    private static void AddSquare(ShapeMesh mesh, Vector3 centre, Vector3 normal, float size)
    {
        // u x v = normal, so a, b, c, d go round counter-clockwise seen from outside.
        var u = MathF.Abs(normal.Y) < 0.9f ? Vector3.Normalize(Vector3.Cross(Vector3.UnitY, normal)) : Vector3.UnitX;
        var v = Vector3.Cross(normal, u);
        u *= size / 2;
        v *= size / 2;
        mesh.AddOutwardQuad(
            mesh.AddVertex(centre - u - v, normal), mesh.AddVertex(centre + u - v, normal),
            mesh.AddVertex(centre + u + v, normal), mesh.AddVertex(centre - u + v, normal));
    }

    /// <summary>A circular arc of radius 0.5 from angle <paramref name="from"/> to <paramref name="to"/> (radians up from the equator).</summary>
    private static ProfilePoint[] Arc(float from, float to, int bands, float centreY)
    {
        var points = new ProfilePoint[bands + 1];
        for (int i = 0; i <= bands; i++)
        {
            float a = from + (to - from) * i / bands;
            var n = new Vector2(MathF.Cos(a), MathF.Sin(a));
            points[i] = new ProfilePoint(i == 0 && from <= -MathF.PI / 2 || i == bands && to >= MathF.PI / 2 ? 0f : R * n.X,
                centreY + R * n.Y, n);
        }
        return points;
    }

    private static ProfilePoint[] ConeSide()
    {
        var n = Vector2.Normalize(new Vector2(1f, R));
        return [new(R, -R, n), new(0f, R, n)];
    }

    /// <summary>Turns a profile, listed bottom to top, about the Y axis.</summary>
    private static ShapeMesh Revolved(ProfilePoint[] profile)
    {
        var mesh = new ShapeMesh();
        var rings = new ushort[profile.Length];
        for (int p = 0; p < profile.Length; p++)
        {
            var (radius, y, n) = profile[p];
            for (int s = 0; s <= Slices; s++)
            {
                var (sin, cos) = MathF.SinCos(2 * MathF.PI * s / Slices);
                ushort i = mesh.AddVertex(new Vector3(radius * cos, y, radius * sin), new Vector3(n.X * cos, n.Y, n.X * sin));
                if (s == 0) rings[p] = i;
            }
        }
        for (int p = 0; p + 1 < profile.Length; p++)
        {
            for (int s = 0; s < Slices; s++)
            {
                ushort a = (ushort)(rings[p] + s), d = (ushort)(a + 1);
                ushort b = (ushort)(rings[p + 1] + s), c = (ushort)(b + 1);
                // Skip the triangle that collapses at a pole or an apex.
                if (profile[p + 1].Radius > 0f) mesh.AddOutwardTriangle(a, b, c);
                if (profile[p].Radius > 0f) mesh.AddOutwardTriangle(a, c, d);
            }
        }
        return mesh;
    }

    private static ShapeMesh WithCaps(ShapeMesh mesh, float bottom, float? top)
    {
        AddDisc(mesh, bottom, -Vector3.UnitY);
        if (top is { } y) AddDisc(mesh, y, Vector3.UnitY);
        return mesh;
    }

    private static void AddDisc(ShapeMesh mesh, float y, Vector3 normal)
    {
        ushort centre = mesh.AddVertex(new Vector3(0, y, 0), normal);
        ushort first = 0;
        for (int s = 0; s <= Slices; s++)
        {
            var (sin, cos) = MathF.SinCos(2 * MathF.PI * s / Slices);
            ushort i = mesh.AddVertex(new Vector3(R * cos, y, R * sin), normal);
            if (s == 0) first = i;
        }
        for (int s = 0; s < Slices; s++)
        {
            ushort a = (ushort)(first + s), b = (ushort)(a + 1);
            if (normal.Y > 0) mesh.AddOutwardTriangle(centre, b, a);
            else mesh.AddOutwardTriangle(centre, a, b);
        }
    }
}
