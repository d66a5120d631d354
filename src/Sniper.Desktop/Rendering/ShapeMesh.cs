using System.Numerics;

namespace Sniper.Desktop.Rendering;

/// <summary>
/// Vertex data of one primitive shape, before it goes to the GPU. Triangles are wound so that they are
/// counter-clockwise on screen when seen from outside through our left-handed view, which means the
/// plain cross product (b - a) x (c - a) of a triangle points into the shape.
/// </summary>
public sealed class ShapeMesh
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<ushort> indices = [];

    public IReadOnlyList<Vector3> Positions => positions;
    public IReadOnlyList<Vector3> Normals => normals;
    public IReadOnlyList<ushort> Indices => indices;
    public int TriangleCount => indices.Count / 3;

    public ushort AddVertex(Vector3 position, Vector3 normal)
    {
        if (positions.Count == ushort.MaxValue) throw new InvalidOperationException("Too many vertices for 16-bit indices.");
        positions.Add(position);
        normals.Add(Vector3.Normalize(normal));
        return (ushort)(positions.Count - 1);
    }

    /// <summary>Adds a triangle given in outward order (its cross product points out of the shape).</summary>
    public void AddOutwardTriangle(ushort a, ushort b, ushort c)
    {
        indices.Add(a);
        indices.Add(c);
        indices.Add(b);
    }

    /// <summary>Adds a quad given in outward order: a, b, c, d going round.</summary>
    public void AddOutwardQuad(ushort a, ushort b, ushort c, ushort d)
    {
        AddOutwardTriangle(a, b, c);
        AddOutwardTriangle(a, c, d);
    }
}
