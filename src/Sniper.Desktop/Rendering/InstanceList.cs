using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Desktop.Rendering;

/// <summary>
/// Instance matrices for one instanced draw, kept between frames so drawing allocates nothing.
/// An affine world matrix has (0, 0, 0, 1) in its fourth column; the colour rides there and the
/// shader puts the column back.
/// </summary>
public sealed class InstanceList
{
    private static readonly Comparer<float> Farthest = Comparer<float>.Create((a, b) => b.CompareTo(a));

    private Matrix4x4[] matrices = new Matrix4x4[16];
    private float[] keys = new float[16];

    public int Count { get; private set; }

    /// <summary>Raylib-ready (transposed) matrices; the first <see cref="Count"/> are in use.</summary>
    public Matrix4x4[] Matrices => matrices;

    public void Clear() => Count = 0;

    /// <param name="sortKey">Distance from the camera, used by the sorts.</param>
    public void Add(Matrix4x4 world, Color color, float sortKey = 0f)
    {
        if (Count == matrices.Length)
        {
            Array.Resize(ref matrices, Count * 2);
            Array.Resize(ref keys, Count * 2);
        }
        matrices[Count] = Pack(world, color);
        keys[Count] = sortKey;
        Count++;
    }

    /// <summary>Back to front, for see-through and transparent things.</summary>
    public void SortFarthestFirst() => Array.Sort(keys, matrices, 0, Count, Farthest);

    /// <summary>Front to back, for opaque things: what is hidden behind them fails the depth test before it is shaded.</summary>
    public void SortNearestFirst() => Array.Sort(keys, matrices, 0, Count);

    public static Matrix4x4 Pack(Matrix4x4 world, Color color)
    {
        world.M14 = color.R;
        world.M24 = color.G;
        world.M34 = color.B;
        world.M44 = color.A;
        return Matrix4x4.Transpose(world);
    }
}
