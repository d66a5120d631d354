using System.Numerics;

namespace Sniper.Kit;

/// <summary>
/// The idle wander of the aim: a sum of slow sines, so it depends only on the time and every reader
/// sees the same offset within a frame. The offset never leaves a circle of radius <c>amount</c>.
/// </summary>
internal static class KitSway
{
    public static Vector2 At(double time, float amount, float speed, float phase)
    {
        double t = time * speed + phase;
        float x = (float)(0.6 * Math.Sin(t) + 0.4 * Math.Sin(2.3 * t + 1.3));
        float y = (float)(0.6 * Math.Sin(1.7 * t + 0.5) + 0.4 * Math.Sin(3.1 * t));
        // |x| and |y| are at most 1; 0.8² + 0.6² = 1 keeps the offset inside the circle.
        return new Vector2(0.8f * x, 0.6f * y) * amount;
    }
}
