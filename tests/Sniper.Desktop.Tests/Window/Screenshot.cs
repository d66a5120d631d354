/*
 * Turns a PNG file into a managed pixel array that the window tests probe by point, by column
 * range or by number of colours. Load is the way in, and the finished object holds no native
 * memory.
 */
using Raylib_cs;

namespace Sniper.Desktop.Tests.Window;

/// <summary>A captured PNG read back (raylib's image loader needs no window).</summary>
public sealed class Screenshot
{
    private readonly Raylib_cs.Color[] pixels;

    private Screenshot(int width, int height, Raylib_cs.Color[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    public static unsafe Screenshot Load(string path)
    {
        Assert.True(File.Exists(path), $"no capture at {path}");
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var image = Raylib.LoadImage(path);
        try
        {
            Assert.True(image.Width > 0, $"{path} is not a readable PNG");
            var colors = Raylib.LoadImageColors(image);
            // The copy must come before the unload below, which frees the buffer that the span
            // points into.
            var pixels = new Span<Raylib_cs.Color>(colors, image.Width * image.Height).ToArray();
            Raylib.UnloadImageColors(colors);
            return new Screenshot(image.Width, image.Height, pixels);
        }
        finally
        {
            // Runs when the width check throws as well, so a failed load still releases the image.
            Raylib.UnloadImage(image);
        }
    }

    /// <summary>
    /// Rows lie one after another from the top. Keep x below Width: x == Width lands on the first
    /// pixel of the next row.
    /// </summary>
    public Raylib_cs.Color this[int x, int y] => pixels[y * Width + x];

    public int DistinctColors => pixels.Select(p => (p.R, p.G, p.B)).Distinct().Count();

    /// <summary>Pixels in the columns from <paramref name="left"/> (inclusive) to <paramref name="right"/> that match.</summary>
    public int Count(int left, int right, Func<Raylib_cs.Color, bool> match)
    {
        int n = 0;
        for (int y = 0; y < Height; y++)
            for (int x = left; x < right; x++)
                if (match(this[x, y])) n++;
        return n;
    }
}
