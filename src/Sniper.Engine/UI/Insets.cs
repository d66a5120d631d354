namespace Sniper.Engine.UI;

/// <summary>Distances in from the four edges of a rectangle: layout padding, or the border of a sliced picture.</summary>
public readonly record struct Insets(float Left, float Top, float Right, float Bottom)
{
    public static Insets All(float value) => new(value, value, value, value);

    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
    public bool IsZero => Left == 0f && Top == 0f && Right == 0f && Bottom == 0f;
}
