using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Engine.UI;

public enum LayoutKind { Horizontal, Vertical, Grid }

/// <summary>
/// Places the UiRects of its object's active children, in child order, inside its own rectangle less the
/// padding; their anchors are ignored while the group is enabled (their pivot and scale still apply).
/// Horizontal and vertical rows use each child's Size; a grid uses <see cref="CellSize"/> and fills rows of
/// <see cref="Columns"/> cells (0: as many as fit). The block of children sits at <see cref="ChildAlignment"/>,
/// and in a row each child is aligned across the row the same way. Sizes are in reference pixels.
/// </summary>
public sealed class UiLayoutGroup : Component
{
    private readonly List<Rect> cells = [];

    public LayoutKind Kind { get; set; } = LayoutKind.Vertical;
    public float Spacing { get; set; }
    public Insets Padding { get; set; }
    public Vector2 CellSize { get; set; } = new(100);
    public int Columns { get; set; }
    public Alignment ChildAlignment { get; set; } = Alignment.TopLeft;

    internal static bool Manages(SceneObject child) => child.ActiveSelf && child.GetComponent<UiRect>() != null;

    internal Rect Cell(int index) => cells[index];

    internal int IndexOf(SceneObject child)
    {
        var children = SceneObject.Children;
        for (int i = 0, index = 0; i < children.Count; i++)
        {
            if (children[i] == child) return index;
            if (Manages(children[i])) index++;
        }
        throw new InvalidOperationException($"'{child.Name}' is not a child of '{Name}'.");
    }

    /// <summary>Works out the cells of the managed children inside <paramref name="frame"/>, the group's own frame.</summary>
    internal void Arrange(LayoutFrame frame)
    {
        cells.Clear();
        var children = SceneObject.Children;
        for (int i = 0; i < children.Count; i++)
            if (Manages(children[i]))
                cells.Add(new Rect(Vector2.Zero, Kind == LayoutKind.Grid ? CellSize * frame.Unit : children[i].GetComponent<UiRect>()!.Size * frame.Unit));
        if (cells.Count == 0) return;
        var content = frame.Rect.Inset(Padding, frame.Unit);
        var align = ChildAlignment.Fraction();
        if (Kind == LayoutKind.Grid) ArrangeGrid(content, align, frame.Unit);
        else ArrangeRow(content, align, Kind == LayoutKind.Horizontal ? 0 : 1, frame.Unit);
    }

    private void ArrangeRow(Rect content, Vector2 align, int axis, Vector2 unit)
    {
        float gap = Spacing * unit[axis];
        float total = gap * (cells.Count - 1);
        foreach (var c in cells) total += c.Size[axis];
        var block = axis == 0 ? new Vector2(total, content.Height) : new Vector2(content.Width, total);
        var lead = content.Position + (content.Size - block) * align;
        float offset = 0f;
        for (int i = 0; i < cells.Count; i++)
        {
            var size = cells[i].Size;
            var cross = (content.Size - size) * align;
            var position = axis == 0
                ? new Vector2(lead.X + offset, content.Y + cross.Y)
                : new Vector2(content.X + cross.X, lead.Y + offset);
            cells[i] = new Rect(position, size);
            offset += size[axis] + gap;
        }
    }

    private void ArrangeGrid(Rect content, Vector2 align, Vector2 unit)
    {
        var cell = CellSize * unit;
        var gap = Spacing * unit;
        int columns = Columns > 0 ? Columns : Math.Max(1, (int)MathF.Floor((content.Width + gap.X) / (cell.X + gap.X)));
        columns = Math.Min(columns, cells.Count);
        int rows = (cells.Count + columns - 1) / columns;
        var block = new Vector2(columns * cell.X + (columns - 1) * gap.X, rows * cell.Y + (rows - 1) * gap.Y);
        var origin = content.Position + (content.Size - block) * align;
        for (int i = 0; i < cells.Count; i++)
            cells[i] = new Rect(origin + new Vector2(i % columns, i / columns) * (cell + gap), cell);
    }
}
