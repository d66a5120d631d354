using System.Text;

namespace Sniper.Game.Platform;

/// <summary>Text from outside the game made safe for one log line.</summary>
public static class LogText
{
    public const int MaxLength = 200;

    /// <summary>The text in double quotes, control characters shown as \uXXXX, cut at <see cref="MaxLength"/>.</summary>
    public static string Quote(string? text)
    {
        text ??= "";
        var sb = new StringBuilder(Math.Min(text.Length, MaxLength) + 2).Append('"');
        foreach (char c in text.Length > MaxLength ? text[..MaxLength] : text)
        {
            if (char.IsControl(c)) sb.Append($"\\u{(int)c:x4}");
            else sb.Append(c);
        }
        sb.Append('"');
        if (text.Length > MaxLength) sb.Append("...");
        return sb.ToString();
    }
}
