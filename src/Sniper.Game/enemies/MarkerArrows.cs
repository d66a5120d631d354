using Sniper.Engine.Core;

namespace Sniper.Game.Enemies;

/// <summary>
/// The names of the on-screen marker arrows in the world's asset library: a white arrowhead with a dark rim
/// in each of <see cref="Count"/> turns, registered by the game's content at boot.
/// </summary>
public static class MarkerArrows
{
    public const int Count = 16;

    private static readonly string[] names = [.. Enumerable.Range(0, Count).Select(turn => "MarkerArrow" + turn)];

    /// <summary>The arrows' names, turn by turn clockwise from straight up.</summary>
    public static IReadOnlyList<string> Names => names;

    /// <summary>Which way the arrow of <paramref name="turn"/> points, in degrees clockwise from straight up.</summary>
    public static float Degrees(int turn) => turn * 360f / Count;

    /// <summary>The name of the arrow nearest to pointing <paramref name="degrees"/> clockwise from straight up.</summary>
    public static string Pointing(float degrees) => names[(int)MathF.Round(MathX.Wrap360(degrees) / (360f / Count)) % Count];
}
