using Sniper.Engine.UI;

namespace Sniper.Engine.Testing;

/// <summary>How many pixels of a picture are fully solid, fully clear and in between (antialiased edges).</summary>
public readonly record struct PictureCoverage(int Solid, int Clear, int Edge)
{
    public static PictureCoverage Of(Picture picture)
    {
        int solid = 0, clear = 0, edge = 0;
        var pixels = picture.Pixels;
        for (int i = 3; i < pixels.Length; i += 4)
        {
            if (pixels[i] == 255) solid++;
            else if (pixels[i] == 0) clear++;
            else edge++;
        }
        return new(solid, clear, edge);
    }

    /// <summary>
    /// A drawn icon: at least a tenth solid, transparent somewhere (the corners) and with more soft pixels
    /// than the picture is tall.
    /// </summary>
    public bool LooksDrawn(Picture picture) => Solid >= picture.Width * picture.Height / 10 && Clear > 0 && Edge > picture.Height;
}
