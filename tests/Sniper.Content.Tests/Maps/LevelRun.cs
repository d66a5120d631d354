using System.Text.RegularExpressions;

namespace Sniper.Content.Tests.Maps;

/// <summary>What the whole-level runs share: how long one may last, how many run at once, and the log line of a level won.</summary>
internal static partial class LevelRun
{
    /// <summary>80 s of game time: the longest countdown, the slowest zombie's walk and the intro fit in it.</summary>
    public const int Frames = 4800;

    /// <summary>A few games at once: the other test assemblies run beside these, the window tests among them.</summary>
    public static readonly int Lanes = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    /// <summary>The level-complete log line ("True | False | False" and the like) with at least one True.</summary>
    public static bool IsWon(string line) => Completion().IsMatch(line) && line.Contains("True", StringComparison.Ordinal);

    [GeneratedRegex("^(True|False) \\| (True|False) \\| (True|False)$")]
    private static partial Regex Completion();
}
