using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Engine.UI;

/// <summary>
/// The layout of a UI element, in the reference pixels of its canvas. Anchors and the pivot are fractions of a
/// rectangle with (0, 0) at the TOP-LEFT and (1, 1) at the bottom-right, and positions grow right and DOWN,
/// like window pixels. The anchors pick a point or span of the parent rectangle (the parent object's UiRect,
/// or the canvas); <see cref="Size"/> is added to the span; <see cref="AnchoredPosition"/> moves the pivot away
/// from the anchor point (the anchors blended by the pivot). <see cref="Scale"/> then scales the element and
/// everything below it about the pivot. The transform of a UI object plays no part in the layout.
/// Objects without a UiRect take their parent's rectangle.
/// </summary>
public sealed class UiRect : Component
{
    public Vector2 AnchorMin { get; set; } = new(0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 Size { get; set; } = new(100);
    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>The rectangle in window pixels (canvas pixels on a world-space canvas), at the current window size.</summary>
    public Rect ScreenRect => LayoutFrame.Of(SceneObject).Rect;

    /// <summary>Fills the parent, less <paramref name="inset"/> reference pixels on every side.</summary>
    public UiRect Fill(float inset = 0f)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Pivot = new(0.5f);
        AnchoredPosition = Vector2.Zero;
        Size = new(-2f * inset);
        return this;
    }

    /// <summary>
    /// A fixed-size element pinned to a point of the parent: anchor and pivot both at <paramref name="anchor"/>,
    /// so At(Alignment.TopRight, new(-20, 20), new(64, 64)) sits 20 pixels in from the top-right corner.
    /// </summary>
    public UiRect At(Alignment anchor, Vector2 position, Vector2 size)
    {
        var a = anchor.Fraction();
        AnchorMin = a;
        AnchorMax = a;
        Pivot = a;
        AnchoredPosition = position;
        Size = size;
        return this;
    }

    internal LayoutFrame Place(LayoutFrame parent)
    {
        var p = parent.Rect;
        var min = p.Position + AnchorMin * p.Size;
        var span = (AnchorMax - AnchorMin) * p.Size;
        var pivotPoint = min + span * Pivot + AnchoredPosition * parent.Unit;
        return Finish(pivotPoint, span + Size * parent.Unit, parent.Unit);
    }

    /// <summary>Placed in a cell handed out by a layout group; the anchors do not apply.</summary>
    internal LayoutFrame PlaceInCell(Rect cell, Vector2 unit) => Finish(cell.Position + cell.Size * Pivot, cell.Size, unit);

    private LayoutFrame Finish(Vector2 pivotPoint, Vector2 size, Vector2 unit)
    {
        size *= Scale;
        return new(new Rect(pivotPoint - size * Pivot, size), unit * Scale);
    }
}
