/*
 * Checks the polygon that PieOutline.Build writes for a clockwise sweep from twelve o'clock,
 * clipped to a rectangle instead of a circle. Outline collects the points, and Area measures them
 * as a triangle fan around the first one, so coverage can be compared with the swept share.
 */
using System.Numerics;
using Sniper.Desktop.Ui;
using Sniper.Engine.UI;

namespace Sniper.Desktop.Tests.Ui;

public class PieOutlineTests
{
    /// <summary>
    /// Off the origin and twice as wide as high, so a lost offset or swapped sides would show. Its
    /// centre is (200, 100).
    /// </summary>
    private static readonly Rect Box = new(100, 50, 200, 100);

    private static Vector2[] Outline(float start, float sweep)
    {
        Span<Vector2> points = stackalloc Vector2[PieOutline.MaxPoints];
        return points[..PieOutline.Build(Box, start, sweep, points)].ToArray();
    }

    /// <summary>Area of the triangle fan, by the shoelace formula.</summary>
    private static float Area(Vector2[] p)
    {
        float twice = 0;
        // With fewer than three points the loop never runs and the area is 0.
        for (int i = 1; i + 1 < p.Length; i++)
        {
            var (a, b) = (p[i] - p[0], p[i + 1] - p[0]);
            // Each term is signed by the turning direction, so the absolute value comes last and a
            // negative sweep measures the same.
            twice += a.X * b.Y - a.Y * b.X;
        }
        return MathF.Abs(twice) / 2;
    }

    [Theory]
    [InlineData(0f, 360f, 1f)]
    [InlineData(0f, 180f, 0.5f)]       // the right half
    [InlineData(0f, -180f, 0.5f)]      // the left half, going the other way
    [InlineData(180f, 90f, 0.25f)]     // from 6 o'clock to 9: the bottom-left quarter
    [InlineData(0f, 0f, 0f)]
    public void TheFanCoversTheSweptShareOfTheRectangle(float start, float sweep, float share)
    {
        Assert.Equal(share * Box.Width * Box.Height, Area(Outline(start, sweep)), 1);
    }

    [Fact]
    public void TheOutlineStartsAtTheCentreGoesToTwelveOClockAndPassesTheCorners()
    {
        var p = Outline(0f, 180f);
        static bool Near(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
        Assert.Equal(5, p.Length);
        Assert.True(Near(Box.Center, p[0]));
        Assert.True(Near(new Vector2(200, 50), p[1]), "top middle");
        Assert.True(Near(new Vector2(300, 50), p[2]), "top-right corner");
        Assert.True(Near(new Vector2(300, 150), p[3]), "bottom-right corner");
        Assert.True(Near(new Vector2(200, 150), p[4]), "bottom middle");
    }
}
