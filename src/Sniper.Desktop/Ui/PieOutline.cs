using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.UI;

namespace Sniper.Desktop.Ui;

/// <summary>
/// The outline of a radial fill: the rectangle's centre, then the points where the sweep meets the
/// rectangle's edge, with the corners it passes, so a triangle fan over them covers exactly the swept part.
/// Angles are degrees clockwise from 12 o'clock, Y down.
/// </summary>
public static class PieOutline
{
    public const int MaxPoints = 7;

    /// <returns>How many points were written to <paramref name="points"/> (centre first).</returns>
    public static int Build(Rect rect, float startDegrees, float sweepDegrees, Span<Vector2> points)
    {
        var centre = rect.Center;
        var half = rect.Size / 2;
        points[0] = centre;
        if (MathF.Abs(sweepDegrees) < 1e-3f || half.X <= 0 || half.Y <= 0) return 1;
        float sweep = Math.Clamp(MathF.Abs(sweepDegrees), 0f, 360f);
        float direction = MathF.Sign(sweepDegrees);

        Span<float> offsets = stackalloc float[4];
        int corners = 0;
        float topRight = MathF.Atan2(half.X, half.Y) * 180f / MathF.PI;
        foreach (float corner in (ReadOnlySpan<float>)[topRight, 180f - topRight, 180f + topRight, 360f - topRight])
        {
            float offset = MathX.Wrap360((corner - startDegrees) * direction);
            if (offset > 0f && offset < sweep) offsets[corners++] = offset;
        }
        offsets[..corners].Sort();

        int n = 1;
        points[n++] = Edge(centre, half, startDegrees);
        foreach (float offset in offsets[..corners]) points[n++] = Edge(centre, half, startDegrees + offset * direction);
        points[n++] = Edge(centre, half, startDegrees + sweep * direction);
        return n;
    }

    private static Vector2 Edge(Vector2 centre, Vector2 half, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        var dir = new Vector2(sin, -cos);
        float reach = 1f / MathF.Max(MathF.Abs(dir.X) / half.X, MathF.Abs(dir.Y) / half.Y);
        return centre + dir * reach;
    }
}
