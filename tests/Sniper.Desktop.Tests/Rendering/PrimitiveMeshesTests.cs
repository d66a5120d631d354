/*
 * Checks the meshes that PrimitiveMeshes.Build makes: size, centre, index range, winding and
 * normals. Positions and Normals run in parallel, one entry for each vertex, and every three
 * indices make a triangle. AllShapes comes from the enum, so a new shape gets the winding and
 * normal tests by itself but needs its own row in the size test.
 */
using System.Numerics;
using Sniper.Desktop.Rendering;
using Sniper.Engine.Rendering;

namespace Sniper.Desktop.Tests.Rendering;

public class PrimitiveMeshesTests
{
    public static TheoryData<Shape> AllShapes => new(Enum.GetValues<Shape>());

    [Theory]
    [InlineData(Shape.Cube, 1f, 1f)]
    [InlineData(Shape.Sphere, 1f, 1f)]
    [InlineData(Shape.Cylinder, 1f, 1f)]
    [InlineData(Shape.Capsule, 1f, 2f)]
    [InlineData(Shape.Plane, 1f, 0f)]
    [InlineData(Shape.Cone, 1f, 1f)]
    public void ShapesAreCentredAndHaveTheirSize(Shape shape, float width, float height)
    {
        var mesh = PrimitiveMeshes.Build(shape);
        // Folding with Min and Max gives the two corners of the box around the mesh.
        var min = mesh.Positions.Aggregate(Vector3.Min);
        var max = mesh.Positions.Aggregate(Vector3.Max);
        // The width serves for X and Z alike, so a capsule is expected to be 1 by 2 by 1.
        Assert.True(Vector3.Distance(new Vector3(width, height, width), max - min) < 1e-3f, $"size {max - min}");
        Assert.True(((min + max) / 2).Length() < 1e-3f, $"centre {(min + max) / 2}");
        Assert.All(mesh.Indices, i => Assert.InRange(i, 0, mesh.Positions.Count - 1));
    }

    [Theory]
    [MemberData(nameof(AllShapes))]
    public void EveryTriangleFacesOutThroughTheLeftHandedView(Shape shape)
    {
        var mesh = PrimitiveMeshes.Build(shape);
        Assert.True(mesh.TriangleCount > 0);
        for (int t = 0; t < mesh.TriangleCount; t++)
        {
            int a = mesh.Indices[3 * t], b = mesh.Indices[3 * t + 1], c = mesh.Indices[3 * t + 2];
            var cross = Vector3.Cross(mesh.Positions[b] - mesh.Positions[a], mesh.Positions[c] - mesh.Positions[a]);
            // A triangle with no area has a zero cross product, and its winding could not be
            // judged below.
            Assert.True(cross.Length() > 1e-7f, $"triangle {t} of {shape} is degenerate");
            // Counter-clockwise on a left-handed screen: the plain cross product points into the shape.
            var normal = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(cross, normal) < 0, $"triangle {t} of {shape} is wound the wrong way");
        }
    }

    [Theory]
    [MemberData(nameof(AllShapes))]
    public void NormalsAreUnitLengthAndPointOutwards(Shape shape)
    {
        var mesh = PrimitiveMeshes.Build(shape);
        for (int i = 0; i < mesh.Positions.Count; i++)
        {
            var (p, n) = (mesh.Positions[i], mesh.Normals[i]);
            Assert.Equal(1f, n.Length(), 3);
            // The shapes are centred on the origin, so an outward normal leans the same way as its
            // vertex position. The plane has no height, so there the dot product is 0 and the
            // check is left out.
            if (shape != Shape.Plane) Assert.True(Vector3.Dot(n, p) > 0, $"vertex {i} of {shape} at {p} has normal {n}");
        }
    }
}
