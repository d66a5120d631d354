using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Engine.UI;

/// <summary>A placed UI rectangle and the pixels per reference pixel inside it (its canvas scale times the scales above).</summary>
internal readonly record struct LayoutFrame(Rect Rect, Vector2 Unit)
{
    /// <summary>The frame a canvas tree lays out in: the window, or a world canvas's board; without a canvas, the window.</summary>
    public static LayoutFrame ForCanvas(Canvas? root, World world)
    {
        if (root is { RenderMode: RenderMode.WorldSpace })
            return new(new Rect(Vector2.Zero, root.WorldSize), Vector2.One);
        var screen = world.Input.ScreenSize;
        var reference = root?.ReferenceResolution ?? Canvas.DefaultReferenceResolution;
        float scale = MathF.Min(screen.X / reference.X, screen.Y / reference.Y);
        return new(new Rect(Vector2.Zero, screen), new Vector2(scale));
    }

    /// <summary>
    /// The frame of an object: its own <see cref="UiRect"/> placed in its parent's frame, or its parent's frame
    /// when it has none. The walk stops at the object of the outermost canvas above it.
    /// </summary>
    public static LayoutFrame Of(SceneObject o)
    {
        Canvas? root = null;
        for (var p = o; p != null; p = p.Parent)
            if (p.GetComponent<Canvas>() is { } c) root = c;
        return Of(o, root);
    }

    private static LayoutFrame Of(SceneObject o, Canvas? root)
    {
        var parentObject = root != null && o == root.SceneObject ? null : o.Parent;
        var parent = parentObject == null ? ForCanvas(root, o.World) : Of(parentObject, root);
        if (o.GetComponent<UiRect>() is not { } rect) return parent;
        if (parentObject?.GetComponent<UiLayoutGroup>() is { Enabled: true } group && UiLayoutGroup.Manages(o))
        {
            group.Arrange(parent);
            return rect.PlaceInCell(group.Cell(group.IndexOf(o)), parent.Unit);
        }
        return rect.Place(parent);
    }
}
