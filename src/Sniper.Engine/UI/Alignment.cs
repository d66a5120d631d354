using System.Numerics;

namespace Sniper.Engine.UI;

/// <summary>One of nine places in a rectangle: text alignment, anchor corners, the block of a layout group.</summary>
public enum Alignment { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }

public static class AlignmentExtensions
{
    /// <summary>The place as a fraction of the rectangle: (0, 0) top-left, (1, 1) bottom-right.</summary>
    public static Vector2 Fraction(this Alignment alignment) => new((int)alignment % 3 * 0.5f, (int)alignment / 3 * 0.5f);
}
