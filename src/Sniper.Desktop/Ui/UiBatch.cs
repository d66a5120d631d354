using Sniper.Engine.UI;

namespace Sniper.Desktop.Ui;

/// <summary>Parts drawn together with one key, in their draw order (see <see cref="UiBatcher"/>).</summary>
public sealed class UiBatch
{
    private readonly List<Rect> bounds = [];
    private readonly List<int> parts = [];
    private Rect all;

    public UiBatchKey Key { get; internal set; }

    public IReadOnlyList<int> Parts => parts;

    internal void Add(Rect part, int index)
    {
        all = parts.Count == 0 ? part : Union(all, part);
        bounds.Add(part);
        parts.Add(index);
    }

    internal bool Overlaps(Rect rect)
    {
        if (!Overlap(all, rect)) return false;
        foreach (var b in bounds)
            if (Overlap(b, rect)) return true;
        return false;
    }

    internal void Clear()
    {
        bounds.Clear();
        parts.Clear();
    }

    // Rectangles that only touch cover no pixel in common: a pixel is drawn when its centre is inside.
    private static bool Overlap(Rect a, Rect b) => a.Left < b.Right && b.Left < a.Right && a.Top < b.Bottom && b.Top < a.Bottom;

    private static Rect Union(Rect a, Rect b)
    {
        float left = MathF.Min(a.Left, b.Left), top = MathF.Min(a.Top, b.Top);
        return new Rect(left, top, MathF.Max(a.Right, b.Right) - left, MathF.Max(a.Bottom, b.Bottom) - top);
    }
}
