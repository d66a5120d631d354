using System.Numerics;
using Raylib_cs;
using Sniper.Engine.Rendering;

namespace Sniper.Desktop.Rendering;

/// <summary>
/// The primitive meshes on the GPU, one per <see cref="Shape"/>, and the material that draws them, with
/// the draws made since <see cref="BeginFrame"/>.
/// </summary>
public sealed class GpuShapes : IDisposable
{
    private static readonly Shape[] Shapes = Enum.GetValues<Shape>();

    private readonly Mesh[] meshes;
    private readonly Material material;

    /// <param name="shader">An instancing shader (its model matrix location set to the instance transform); it stays the caller's.</param>
    public GpuShapes(Shader shader)
    {
        meshes = Shapes.Select(s => Upload(PrimitiveMeshes.Build(s))).ToArray();
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
    }

    /// <summary>Instanced draw calls and the instances they drew since <see cref="BeginFrame"/>.</summary>
    public int DrawCalls { get; private set; }
    public int Instances { get; private set; }

    public void BeginFrame() => DrawCalls = Instances = 0;

    /// <summary>One instanced draw of a list; none for an empty one.</summary>
    public void DrawInstanced(Shape shape, InstanceList instances)
    {
        if (instances.Count == 0) return;
        Raylib.DrawMeshInstanced(meshes[(int)shape], material, instances.Matrices, instances.Count);
        DrawCalls++;
        Instances += instances.Count;
    }

    /// <summary>Every shape's list of one pass.</summary>
    public void DrawPass(DrawList list, DrawPass pass)
    {
        foreach (var shape in Shapes) DrawInstanced(shape, list[pass, shape]);
    }

    private static Mesh Upload(ShapeMesh source)
    {
        var mesh = new Mesh(source.Positions.Count, source.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        for (int i = 0; i < source.Positions.Count; i++)
        {
            vertices[i] = source.Positions[i];
            normals[i] = source.Normals[i];
        }
        var indices = mesh.IndicesAs<ushort>();
        for (int i = 0; i < source.Indices.Count; i++) indices[i] = source.Indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        foreach (var m in meshes) Raylib.UnloadMesh(m);
        // The shader is the caller's; only the default material's maps are ours.
        unsafe { Raylib.MemFree(material.Maps); }
    }
}
