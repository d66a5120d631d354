namespace Sniper.Engine.UI;

/// <summary>
/// What to draw of an image: the part <see cref="Rect"/> of the window showing the part <see cref="Uv"/> of the
/// picture (0..1, top-left origin). When <see cref="SweepDegrees"/> is below 360 only a pie of it is drawn:
/// around the rectangle's centre, from <see cref="StartDegrees"/> (clockwise from 12 o'clock), sweeping
/// <see cref="SweepDegrees"/> clockwise, or counter-clockwise when negative.
/// </summary>
public readonly record struct ImageGeometry(Rect Rect, Rect Uv, float StartDegrees, float SweepDegrees)
{
    public static readonly Rect FullUv = new(0, 0, 1, 1);

    public bool IsPie => MathF.Abs(SweepDegrees) < 360f;
}
