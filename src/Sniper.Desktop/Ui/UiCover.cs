using System.Numerics;
using Sniper.Engine.UI;

namespace Sniper.Desktop.Ui;

/// <summary>
/// What the screen UI leaves of the window: opaque untextured rectangles that reach across the whole of
/// what is left (the scope's surround bars) take their side away, until none does. Whatever is drawn under
/// them is overwritten, so the 3-D view needs no pixels there.
/// </summary>
public static class UiCover
{
    /// <returns>The uncovered part of a window of <paramref name="screen"/> pixels; the whole window when nothing covers a side.</returns>
    public static Rect Uncovered(IReadOnlyList<UiDrawItem> items, Vector2 screen, List<Rect> opaque)
    {
        opaque.Clear();
        for (int i = 0; i < items.Count; i++)
            if (items[i].Graphic is UiImage { Picture: null, FillMethod: FillMethod.None } image && image.DrawColor.A >= 1f)
                opaque.Add(image.Geometry(items[i].Rect).Rect);
        float left = 0, top = 0, right = screen.X, bottom = screen.Y;
        for (bool changed = opaque.Count > 0; changed;)
        {
            changed = false;
            foreach (var r in opaque)
            {
                if (left >= right || top >= bottom) break;
                if (r.Top <= top && r.Bottom >= bottom)
                {
                    if (r.Left <= left && r.Right > left) (left, changed) = (r.Right, true);
                    if (r.Right >= right && r.Left < right) (right, changed) = (r.Left, true);
                }
                if (r.Left <= left && r.Right >= right)
                {
                    if (r.Top <= top && r.Bottom > top) (top, changed) = (r.Bottom, true);
                    if (r.Bottom >= bottom && r.Top < bottom) (bottom, changed) = (r.Top, true);
                }
            }
        }
        return new Rect(left, top, MathF.Max(0, right - left), MathF.Max(0, bottom - top));
    }
}
