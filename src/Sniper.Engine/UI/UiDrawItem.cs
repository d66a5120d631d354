using System.Numerics;

namespace Sniper.Engine.UI;

/// <summary>
/// One thing to draw: a <see cref="UiImage"/> or a <see cref="UiText"/> (read its properties and
/// <see cref="UiGraphic.DrawColor"/>) in <see cref="Rect"/>, window pixels for a screen-space canvas or canvas
/// pixels for a world-space one (map them with <see cref="Canvas.ToWorldPoint"/>). <see cref="Unit"/> is the
/// pixels per reference pixel at this element: font sizes and picture slices are multiplied by it.
/// <see cref="Canvas"/> is the root canvas the element is drawn on.
/// </summary>
public readonly record struct UiDrawItem(UiGraphic Graphic, Rect Rect, Vector2 Unit, Canvas Canvas);
