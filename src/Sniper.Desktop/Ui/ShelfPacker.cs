namespace Sniper.Desktop.Ui;

/// <summary>Places rectangles on a page in rows, left to right, a new row under the tallest of the last one.</summary>
public sealed class ShelfPacker(int width, int height)
{
    private int x, y, rowHeight;

    public bool TryPlace(int w, int h, out int px, out int py)
    {
        px = py = 0;
        if (w > width || h > height) return false;
        if (x + w > width)
        {
            y += rowHeight;
            x = rowHeight = 0;
        }
        if (y + h > height) return false;
        (px, py) = (x, y);
        x += w;
        rowHeight = Math.Max(rowHeight, h);
        return true;
    }

    public void Reset() => x = y = rowHeight = 0;
}
