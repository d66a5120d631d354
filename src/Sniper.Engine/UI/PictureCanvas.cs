using Sniper.Engine.Core;

namespace Sniper.Engine.UI;

/// <summary>
/// A small rasteriser for pictures drawn in code. Shapes are given in design units and drawn
/// <see cref="Scale"/> pixels per unit; each pixel is covered by the part of it inside the shape (from the
/// shape's distance at the pixel centre), so edges come out antialiased. Starts fully transparent.
/// </summary>
public sealed class PictureCanvas
{
    private readonly float[] pixels; // premultiplied RGBA

    public PictureCanvas(int width, int height, float scale = 1f)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(scale);
        Width = width;
        Height = height;
        Scale = scale;
        pixels = new float[width * height * 4];
    }

    public int Width { get; }
    public int Height { get; }
    public float Scale { get; }

    /// <summary>Paints the shape over what is there.</summary>
    public void Fill(PictureShape shape, Color color) => Paint(shape, color, color, replace: false);

    /// <summary>Paints the shape over what is there, in a gradient from the top of its bounds to the bottom.</summary>
    public void Fill(PictureShape shape, Color top, Color bottom) => Paint(shape, top, bottom, replace: false);

    /// <summary>Replaces what is there inside the shape (alpha included): Color.Clear cuts a hole.</summary>
    public void Replace(PictureShape shape, Color color) => Paint(shape, color, color, replace: true);

    public void Replace(PictureShape shape, Color top, Color bottom) => Paint(shape, top, bottom, replace: true);

    /// <summary>The picture drawn so far; <paramref name="slice"/> is in design units.</summary>
    public Picture ToPicture(string name, Insets slice = default)
    {
        var bytes = new byte[pixels.Length];
        for (int i = 0; i < pixels.Length; i += 4)
        {
            float a = pixels[i + 3];
            if (a <= 0f) continue;
            for (int k = 0; k < 3; k++) bytes[i + k] = ToByte(pixels[i + k] / a);
            bytes[i + 3] = ToByte(a);
        }
        var scaled = new Insets(slice.Left * Scale, slice.Top * Scale, slice.Right * Scale, slice.Bottom * Scale);
        return new Picture(name, Width, Height, bytes, scaled);
    }

    private void Paint(PictureShape shape, Color top, Color bottom, bool replace)
    {
        int x0 = Math.Max(0, (int)MathF.Floor(shape.Min.X * Scale) - 1);
        int x1 = Math.Min(Width - 1, (int)MathF.Ceiling(shape.Max.X * Scale) + 1);
        int y0 = Math.Max(0, (int)MathF.Floor(shape.Min.Y * Scale) - 1);
        int y1 = Math.Min(Height - 1, (int)MathF.Ceiling(shape.Max.Y * Scale) + 1);
        float height = MathF.Max(shape.Max.Y - shape.Min.Y, 1e-3f);
        for (int y = y0; y <= y1; y++)
        {
            float py = (y + 0.5f) / Scale;
            var c = Color.Lerp(top, bottom, (py - shape.Min.Y) / height);
            float r = c.R * c.A, g = c.G * c.A, b = c.B * c.A;
            for (int x = x0; x <= x1; x++)
            {
                float coverage = Math.Clamp(0.5f - shape.Distance(new((x + 0.5f) / Scale, py)) * Scale, 0f, 1f);
                if (coverage <= 0f) continue;
                int i = (y * Width + x) * 4;
                float keep = replace ? 1f - coverage : 1f - c.A * coverage;
                pixels[i] = r * coverage + pixels[i] * keep;
                pixels[i + 1] = g * coverage + pixels[i + 1] * keep;
                pixels[i + 2] = b * coverage + pixels[i + 2] * keep;
                pixels[i + 3] = c.A * coverage + pixels[i + 3] * keep;
            }
        }
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
