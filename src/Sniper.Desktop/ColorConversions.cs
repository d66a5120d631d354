/*
 * Turns engine colours into raylib bytes, clamped, or into unclamped vectors without alpha.
 */
using System.Numerics;
using RColor = Raylib_cs.Color;
using Color = Sniper.Engine.Core.Color;

namespace Sniper.Desktop;

public static class ColorConversions
{
    public static RColor ToRaylib(this Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    public static Vector3 ToVector3(this Color c) => new(c.R, c.G, c.B);

    /// <summary>
    /// Clamping first keeps the cast in range: 1.5 gives 255, 0.5 gives 128.
    /// </summary>
    private static byte Byte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
