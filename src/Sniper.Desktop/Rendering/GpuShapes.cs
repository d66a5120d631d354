using System.Numerics;
using Raylib_cs;
using Sniper.Engine.Rendering;

namespace Sniper.Desktop.Rendering;

/// <summary>The primitive meshes on the GPU, one per <see cref="Shape"/>, and the material that draws them.</summary>
public sealed class GpuShapes : IDisposable
{
    private readonly Mesh[] meshes;
    private readonly Material material;

    public GpuShapes(LitShader shader)
    {
        meshes = Enum.GetValues<Shape>().Select(s => Upload(PrimitiveMeshes.Build(s))).ToArray();
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
    }

    /// <returns>Whether a draw call was made: none for an empty list.</returns>
    public bool DrawInstanced(Shape shape, InstanceList instances)
    {
        if (instances.Count == 0) return false;
        Raylib.DrawMeshInstanced(meshes[(int)shape], material, instances.Matrices, instances.Count);
        return true;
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
        // The shader belongs to LitShader; only the default material's maps are ours.
        unsafe { Raylib.MemFree(material.Maps); }
    }
}
