using System.Text.RegularExpressions;

namespace Sniper.Game.Platform;

/// <summary>The one rule for app ids that may be opened, looked up or shown: a plain package name.</summary>
public static partial class PackageNames
{
    public const int MaxLength = 255;

    /// <summary>
    /// Dot-separated parts of ASCII letters, digits and underscores, none empty: "com.maker.game".
    /// Nothing else (no slash, space, quote, colon or "..") can reach a path, a link or a process.
    /// </summary>
    public static bool IsPlain(string? id) => id is { Length: > 0 and <= MaxLength } && Plain().IsMatch(id);

    [GeneratedRegex(@"^[A-Za-z0-9_]+(\.[A-Za-z0-9_]+)*$", RegexOptions.CultureInvariant)]
    private static partial Regex Plain();
}
