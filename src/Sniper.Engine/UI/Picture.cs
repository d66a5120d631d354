using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Engine.UI;

/// <summary>
/// An immutable RGBA image: 4 bytes per pixel, rows from the top, straight (not premultiplied) alpha.
/// <see cref="Id"/> is unique per picture, so a renderer can key its textures on it.
/// A non-zero <see cref="Slice"/> asks for nine-slice drawing: the border strips keep their size (in
/// reference pixels, times the draw unit) and only the middle stretches.
/// </summary>
[SharedByCopies]
public sealed class Picture
{
    private static int lastId;
    private readonly byte[] pixels;

    public Picture(string name, int width, int height, ReadOnlySpan<byte> rgba, Insets slice = default)
        : this(name, width, height, rgba.ToArray(), slice)
    {
    }

    internal Picture(string name, int width, int height, byte[] rgba, Insets slice)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"Picture '{name}' needs {width * height * 4} bytes for {width} x {height}, got {rgba.Length}.", nameof(rgba));
        Name = name;
        Width = width;
        Height = height;
        Slice = slice;
        pixels = rgba;
        Id = Interlocked.Increment(ref lastId);
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public Insets Slice { get; }
    public int Id { get; }
    public Vector2 Size => new(Width, Height);
    public ReadOnlySpan<byte> Pixels => pixels;

    public Color GetPixel(int x, int y)
    {
        int i = (y * Width + x) * 4;
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public override string ToString() => $"{Name} ({Width} x {Height})";
}
