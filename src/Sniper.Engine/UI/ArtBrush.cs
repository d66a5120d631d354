using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Engine.UI;

/// <summary>
/// The strokes pictures drawn in code share, on a <see cref="DesignSize"/>-unit square: the engine's controls and
/// a game's icons are painted with the same rim, glyph and gradients, so they look like one set.
/// </summary>
public static class ArtBrush
{
    public const int DesignSize = 128;

    public static readonly Vector2 Middle = new(64, 64);
    public static readonly Color Rim = new(0.08f, 0.09f, 0.11f, 0.85f);
    public static readonly Color Silver = new(0.82f, 0.84f, 0.88f);

    public static Vector2 V(float x, float y) => new(x, y);

    /// <summary>The point at <paramref name="degrees"/> clockwise from 12 o'clock on a circle.</summary>
    public static Vector2 OnCircle(Vector2 center, float radius, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathX.Deg2Rad);
        return center + new Vector2(sin, -cos) * radius;
    }

    /// <summary>The shape in a gradient inside a rim of <paramref name="rimWidth"/> units.</summary>
    public static void Outlined(PictureCanvas canvas, PictureShape shape, Color top, Color bottom, Color rim, float rimWidth = 4f)
    {
        canvas.Fill(shape.Grow(rimWidth), rim);
        canvas.Fill(shape, top, bottom);
    }

    /// <summary>A white HUD glyph with a dark rim, light grey at the bottom.</summary>
    public static void Glyph(PictureCanvas canvas, PictureShape shape) => Outlined(canvas, shape, Color.White, Silver, Rim);

    /// <summary>
    /// A picture of <paramref name="width"/> by <paramref name="height"/> pixels painted by <paramref name="art"/> in
    /// design units, <paramref name="scale"/> pixels each; <paramref name="slice"/> (in design units) asks for nine-slice drawing.
    /// </summary>
    public static Picture Paint(string name, Action<PictureCanvas> art, int width = DesignSize, int height = DesignSize,
        float scale = 1f, Insets slice = default)
    {
        var canvas = new PictureCanvas(width, height, scale);
        art(canvas);
        return canvas.ToPicture(name, slice);
    }
}
