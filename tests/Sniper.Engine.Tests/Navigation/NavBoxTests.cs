using System.Numerics;
using Sniper.Engine.Navigation;

namespace Sniper.Engine.Tests.Navigation;

public class NavBoxTests
{
    /// <summary>
    /// The distance from a segment to a box agrees with the nearest of many points along the segment: upright
    /// boxes with vertical segments (measured in closed form), tilted boxes and slanted segments (searched).
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(25f, false)]
    [InlineData(0f, true)]
    public void TheSegmentDistanceMatchesTheNearestPointAlongTheSegment(float tiltDegrees, bool slanted)
    {
        var random = new Random(11);
        float F(float lo, float hi) => lo + (float)random.NextDouble() * (hi - lo);
        for (int n = 0; n < 300; n++)
        {
            var rotation = Quaternion.CreateFromYawPitchRoll(F(-3.2f, 3.2f), tiltDegrees * MathF.PI / 180f, 0f);
            var box = new NavBox(new Vector3(F(-3f, 3f), F(-1f, 4f), F(-3f, 3f)), new Vector3(F(0.2f, 5f), F(0.2f, 5f), F(0.2f, 5f)), rotation);
            var a = new Vector3(F(-6f, 6f), F(-2f, 6f), F(-6f, 6f));
            var b = slanted ? a + new Vector3(F(-2f, 2f), F(-3f, 3f), F(-2f, 2f)) : a with { Y = F(-2f, 6f) };

            float nearest = float.PositiveInfinity;
            for (int i = 0; i <= 4000; i++) nearest = MathF.Min(nearest, box.DistanceTo(Vector3.Lerp(a, b, i / 4000f)));

            Assert.True(MathF.Abs(box.DistanceTo(a, b) - nearest) < 2e-3f, $"case {n}: {box.DistanceTo(a, b)} against {nearest}");
        }
    }
}
