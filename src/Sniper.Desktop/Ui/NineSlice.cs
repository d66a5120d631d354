using Sniper.Engine.UI;

namespace Sniper.Desktop.Ui;

/// <summary>
/// Splits a sliced picture into nine parts: the corners keep their size (slice times the draw unit,
/// shrunk when the rectangle is too small), the edges stretch one way and the middle both.
/// </summary>
public static class NineSlice
{
    /// <summary>Writes up to nine (window part, picture part in 0..1) pairs; empty parts are left out.</summary>
    public static int Build(Rect rect, Insets slice, float pictureWidth, float pictureHeight, float unit, Span<(Rect Part, Rect Uv)> parts)
    {
        Span<float> xs = [rect.Left, 0, 0, rect.Right];
        Span<float> ys = [rect.Top, 0, 0, rect.Bottom];
        float shrinkX = Shrink(slice.Horizontal * unit, rect.Width);
        float shrinkY = Shrink(slice.Vertical * unit, rect.Height);
        xs[1] = rect.Left + slice.Left * unit * shrinkX;
        xs[2] = rect.Right - slice.Right * unit * shrinkX;
        ys[1] = rect.Top + slice.Top * unit * shrinkY;
        ys[2] = rect.Bottom - slice.Bottom * unit * shrinkY;
        Span<float> us = [0, slice.Left / pictureWidth, 1 - slice.Right / pictureWidth, 1];
        Span<float> vs = [0, slice.Top / pictureHeight, 1 - slice.Bottom / pictureHeight, 1];

        int n = 0;
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                var part = new Rect(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
                if (part.Width <= 0 || part.Height <= 0) continue;
                parts[n++] = (part, new Rect(us[col], vs[row], us[col + 1] - us[col], vs[row + 1] - vs[row]));
            }
        return n;
    }

    private static float Shrink(float border, float size) => border > size && border > 0 ? size / border : 1f;
}
