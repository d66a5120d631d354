using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Desktop.Rendering;

/// <summary>
/// The instances of one instanced draw, kept between frames so drawing allocates nothing: per instance a
/// matrix and a normal matrix, in the order the last sort left them. An affine world matrix has (0, 0, 0, 1)
/// in its fourth column; the colour rides there and the shader puts the column back.
/// </summary>
public sealed class InstanceList
{
    private static readonly Comparer<float> Farthest = Comparer<float>.Create((a, b) => b.CompareTo(a));

    private float[] keys = new float[16];
    private Matrix4x4[] matrices = new Matrix4x4[16];
    private NormalMatrix[] normals = new NormalMatrix[16];

    // The normal matrices are worked out only when a shader asks for them, once per change of the list.
    private bool normalsFresh = true;

    public int Count { get; private set; }

    /// <summary>The world matrices with the colours, as the shader's column-major <c>mat4</c>; the first <see cref="Count"/> are in use.</summary>
    public Matrix4x4[] Matrices => matrices;

    /// <summary>The normal matrices, in the same order as <see cref="Matrices"/>.</summary>
    public NormalMatrix[] Normals
    {
        get
        {
            if (!normalsFresh)
            {
                // Packing leaves the turning part (M11-M33) that a normal matrix reads as it was.
                for (int i = 0; i < Count; i++) normals[i] = NormalMatrix.Of(matrices[i]);
                normalsFresh = true;
            }
            return normals;
        }
    }

    public void Clear() => Count = 0;

    /// <param name="sortKey">Distance from the camera, used by the sorts.</param>
    public void Add(Matrix4x4 world, Color color, float sortKey = 0f)
    {
        if (Count == matrices.Length)
        {
            Array.Resize(ref keys, Count * 2);
            Array.Resize(ref matrices, Count * 2);
            Array.Resize(ref normals, Count * 2);
        }
        matrices[Count] = Pack(world, color);
        keys[Count] = sortKey;
        Count++;
        normalsFresh = false;
    }

    /// <summary>Back to front, for see-through and transparent things.</summary>
    public void SortFarthestFirst()
    {
        Array.Sort(keys, matrices, 0, Count, Farthest);
        normalsFresh = false;
    }

    /// <summary>Front to back, for opaque things: what is hidden behind them fails the depth test before it is shaded.</summary>
    public void SortNearestFirst()
    {
        Array.Sort(keys, matrices, 0, Count);
        normalsFresh = false;
    }

    /// <summary>A row-vector world matrix as it lies in memory is the shader's column-major one; the colour takes its fourth column.</summary>
    public static Matrix4x4 Pack(Matrix4x4 world, Color color)
    {
        world.M14 = color.R;
        world.M24 = color.G;
        world.M34 = color.B;
        world.M44 = color.A;
        return world;
    }
}
