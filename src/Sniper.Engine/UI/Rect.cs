using System.Numerics;

namespace Sniper.Engine.UI;

/// <summary>An axis-aligned rectangle in pixels; Y grows downward, (X, Y) is the top-left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 position, Vector2 size) : this(position.X, position.Y, size.X, size.Y) { }

    public float Left => X;
    public float Top => Y;
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Position => new(X, Y);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width / 2f, Y + Height / 2f);

    /// <summary>True for points on the left and top edges and inside; the right and bottom edges are outside.</summary>
    public bool Contains(Vector2 p) => p.X >= X && p.X < X + Width && p.Y >= Y && p.Y < Y + Height;

    /// <summary>The rectangle shrunk by the insets (scaled by <paramref name="scale"/>).</summary>
    public Rect Inset(Insets insets, Vector2 scale) => new(
        X + insets.Left * scale.X, Y + insets.Top * scale.Y,
        Width - insets.Horizontal * scale.X, Height - insets.Vertical * scale.Y);

    public override string ToString() => $"({X:0.##}, {Y:0.##}, {Width:0.##} x {Height:0.##})";
}
