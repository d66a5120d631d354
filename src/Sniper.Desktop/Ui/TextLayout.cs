namespace Sniper.Desktop.Ui;

/// <summary>One line of a laid out text: a range of the string and its width in pixels.</summary>
public readonly record struct TextLine(int Start, int Length, float Width);

/// <summary>Breaks a text into lines: at newlines, and, when wrapping, at the last space that still fits.</summary>
public static class TextLayout
{
    public static void Lines(string text, float size, float? wrapWidth, IGlyphSource glyphs, List<TextLine> lines)
    {
        lines.Clear();
        int start = 0;
        while (start <= text.Length)
        {
            int end = text.IndexOf('\n', start);
            if (end < 0) end = text.Length;
            if (wrapWidth is { } width) Wrap(text, start, end, size, width, glyphs, lines);
            else lines.Add(new TextLine(start, end - start, Width(text, start, end, size, glyphs)));
            start = end + 1;
        }
    }

    public static float Width(string text, int start, int end, float size, IGlyphSource glyphs)
    {
        float w = 0;
        for (int i = start; i < end; i++) w += glyphs.Advance(text[i], size);
        return w;
    }

    private static void Wrap(string text, int start, int end, float size, float width, IGlyphSource glyphs, List<TextLine> lines)
    {
        int lineStart = start;
        while (true)
        {
            float w = 0;
            int lastBreak = -1;
            int i = lineStart;
            for (; i < end; i++)
            {
                if (text[i] == ' ') lastBreak = i;
                float next = w + glyphs.Advance(text[i], size);
                if (next > width && i > lineStart && lastBreak > lineStart) break;
                w = next;
            }
            if (i == end)
            {
                lines.Add(new TextLine(lineStart, end - lineStart, w));
                return;
            }
            // A line ends before its last space; the space itself is dropped.
            lines.Add(new TextLine(lineStart, lastBreak - lineStart, Width(text, lineStart, lastBreak, size, glyphs)));
            lineStart = lastBreak + 1;
        }
    }
}
