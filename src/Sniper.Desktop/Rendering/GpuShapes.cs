using System.Numerics;
using Raylib_cs;
using Sniper.Engine.Rendering;

namespace Sniper.Desktop.Rendering;

/// <summary>
/// The primitive meshes on the GPU, one per <see cref="Shape"/>, drawn instanced with a shader whose
/// per-instance attributes are <c>mat4 instanceTransform</c> and, where it has it, <c>mat3 instanceNormal</c>
/// (see <see cref="InstanceList"/>); counts the draws made since <see cref="BeginFrame"/>.
/// </summary>
public sealed class GpuShapes : IDisposable
{
    private const int GlFloat = 0x1406;
    private static readonly Shape[] Shapes = Enum.GetValues<Shape>();

    private readonly Mesh[] meshes;
    private readonly Shader shader;
    private readonly int transformAt, normalAt;
    private readonly InstanceBuffer transforms = new(), normals = new();

    /// <param name="shader">Stays the caller's.</param>
    public GpuShapes(Shader shader)
    {
        meshes = Shapes.Select(s => Upload(PrimitiveMeshes.Build(s))).ToArray();
        this.shader = shader;
        transformAt = Raylib.GetShaderLocationAttrib(shader, "instanceTransform");
        normalAt = Raylib.GetShaderLocationAttrib(shader, "instanceNormal");
        if (transformAt < 0) throw new ArgumentException("The shader has no instanceTransform.", nameof(shader));
    }

    /// <summary>Instanced draw calls and the instances they drew since <see cref="BeginFrame"/>.</summary>
    public int DrawCalls { get; private set; }
    public int Instances { get; private set; }

    public void BeginFrame() => DrawCalls = Instances = 0;

    /// <summary>
    /// Every shape's list of one pass with the current model-view and projection, one instanced draw for each
    /// list that has instances; the shader and its matrix are set once for the pass.
    /// </summary>
    public unsafe void DrawPass(DrawList list, DrawPass pass)
    {
        bool any = false;
        foreach (var shape in Shapes) any |= list[pass, shape].Count > 0;
        if (!any) return;
        Rlgl.EnableShader(shader.Id);
        Rlgl.SetUniformMatrix(shader.Locs[(int)ShaderLocationIndex.MatrixMvp], Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        foreach (var shape in Shapes) DrawInstanced(shape, list[pass, shape]);
        Rlgl.DisableShader();
    }

    private unsafe void DrawInstanced(Shape shape, InstanceList instances)
    {
        int count = instances.Count;
        if (count == 0) return;
        var mesh = meshes[(int)shape];
        Rlgl.EnableVertexArray(mesh.VaoId);
        fixed (Matrix4x4* data = instances.Matrices) transforms.Fill(data, count * sizeof(Matrix4x4));
        transforms.Bind(transformAt, columns: 4, rows: 4);
        if (normalAt >= 0)
        {
            fixed (NormalMatrix* data = instances.Normals) normals.Fill(data, count * sizeof(NormalMatrix));
            normals.Bind(normalAt, columns: 3, rows: 3);
        }
        Rlgl.DrawVertexArrayElementsInstanced(0, mesh.TriangleCount * 3, null, count);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        DrawCalls++;
        Instances += count;
    }

    /// <summary>A vertex buffer of per-instance data that grows as needed and is refilled for each draw.</summary>
    private sealed class InstanceBuffer : IDisposable
    {
        private uint id;
        private int capacity;

        public unsafe void Fill(void* data, int bytes)
        {
            if (bytes > capacity)
            {
                if (id != 0) Rlgl.UnloadVertexBuffer(id);
                capacity = Math.Max(bytes, capacity * 2);
                id = Rlgl.LoadVertexBuffer(null, capacity, true);
            }
            Rlgl.UpdateVertexBuffer(id, data, bytes, 0);
        }

        /// <summary>Points a matrix attribute (one location per column) at the buffer, advancing once per instance.</summary>
        public void Bind(int location, int columns, int rows)
        {
            int stride = columns * rows * sizeof(float);
            Rlgl.EnableVertexBuffer(id);
            for (int c = 0; c < columns; c++)
            {
                uint at = (uint)(location + c);
                Rlgl.EnableVertexAttribute(at);
                Rlgl.SetVertexAttribute(at, rows, GlFloat, false, stride, c * rows * sizeof(float));
                Rlgl.SetVertexAttributeDivisor(at, 1);
            }
        }

        public void Dispose()
        {
            if (id != 0) Rlgl.UnloadVertexBuffer(id);
        }
    }

    private static Mesh Upload(ShapeMesh source)
    {
        var mesh = new Mesh(source.Positions.Count, source.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<Vector3>();
        var normalsOut = mesh.NormalsAs<Vector3>();
        for (int i = 0; i < source.Positions.Count; i++)
        {
            vertices[i] = source.Positions[i];
            normalsOut[i] = source.Normals[i];
        }
        var indices = mesh.IndicesAs<ushort>();
        for (int i = 0; i < source.Indices.Count; i++) indices[i] = source.Indices[i];
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    public void Dispose()
    {
        transforms.Dispose();
        normals.Dispose();
        foreach (var m in meshes) Raylib.UnloadMesh(m);
    }
}
