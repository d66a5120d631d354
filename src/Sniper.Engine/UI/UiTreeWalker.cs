using Sniper.Engine.Core;

namespace Sniper.Engine.UI;

/// <summary>
/// Walks the shown canvases of one render mode in draw order (canvases by sort order, then each tree
/// parent before children, children in order) and lists what to draw and what the pointer can hit.
/// Reuses its lists: nothing is allocated once they have grown.
/// </summary>
internal sealed class UiTreeWalker
{
    /// <summary>A rectangle that takes the pointer: a control, or an image that blocks it.</summary>
    public readonly record struct Target(UiWidget Widget, Rect Rect);

    public List<UiDrawItem> Items { get; } = [];
    public List<Target> Targets { get; } = [];

    public void Walk(IReadOnlyList<Canvas> canvases, RenderMode mode)
    {
        Items.Clear();
        Targets.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            var root = canvas.Root;
            if (root.RenderMode != mode || !canvas.IsShown) continue;
            Visit(canvas.SceneObject, LayoutFrame.Of(canvas.SceneObject), root);
        }
    }

    private void Visit(SceneObject o, LayoutFrame frame, Canvas root)
    {
        Collect(o, frame, root);
        var group = o.GetComponent<UiLayoutGroup>() is { Enabled: true } g ? g : null;
        group?.Arrange(frame);
        int cell = 0;
        var children = o.Children;
        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var rect = child.GetComponent<UiRect>();
            bool inCell = group != null && UiLayoutGroup.Manages(child);
            var childFrame = rect == null ? frame : inCell ? rect.PlaceInCell(group!.Cell(cell), frame.Unit) : rect.Place(frame);
            if (inCell) cell++;
            // A nested canvas is drawn in its own turn, by its own sort order.
            if (child.ActiveInHierarchy && child.GetComponent<Canvas>() == null) Visit(child, childFrame, root);
        }
    }

    private void Collect(SceneObject o, LayoutFrame frame, Canvas root)
    {
        UiWidget? target = null;
        var components = o.Components;
        for (int i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case UiSelectable s when target is not UiSelectable:
                    target = s;
                    break;
                case UiImage { Enabled: true, BlocksPointer: true } image when target == null:
                    target = image;
                    break;
            }
            if (components[i] is UiGraphic { Enabled: true } graphic) Items.Add(new UiDrawItem(graphic, frame.Rect, frame.Unit, root));
        }
        if (target != null) Targets.Add(new Target(target, frame.Rect));
    }
}
