using System.Globalization;
using System.Text;

namespace Sniper.Engine.Diagnostics;

/// <summary>
/// Texts made fit for a one-line message: line breaks, other control characters and lone surrogates
/// are written as escapes (\n, \t, \ud800), and a long text is cut with a note of what was left out.
/// </summary>
public static class OneLine
{
    /// <summary>How much of a quoted value a message shows.</summary>
    public const int QuoteLength = 60;

    /// <summary>How long a whole message may grow.</summary>
    public const int MessageLength = 600;

    /// <summary>A value to put in quotes inside a message.</summary>
    public static string Quote(string text, int maxLength = QuoteLength) => Escape(text, maxLength);

    /// <summary>A whole message on one line.</summary>
    public static string Of(string message) => Escape(message, MessageLength);

    private static string Escape(string text, int maxLength)
    {
        var line = new StringBuilder(Math.Min(text.Length, maxLength) + 32);
        for (int i = 0; i < text.Length; i++)
        {
            if (line.Length >= maxLength)
            {
                line.Append(CultureInfo.InvariantCulture, $"... ({text.Length - i} more characters)");
                break;
            }
            char c = text[i];
            if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
                line.Append(c).Append(text[++i]);
            else if (char.IsControl(c) || char.IsSurrogate(c))
                line.Append(c switch
                {
                    '\n' => "\\n",
                    '\r' => "\\r",
                    '\t' => "\\t",
                    _ => $"\\u{(int)c:x4}",
                });
            else
                line.Append(c);
        }
        return line.ToString();
    }
}
