/*
 * Checks where TextLayout.Lines breaks a text and how wide it reports each line. HalfWidth makes
 * the sums predictable: at the font size of 10 used here every character, spaces included,
 * advances by 5, so a wrap width of 40 holds 8 characters.
 */
using Sniper.Desktop.Ui;

namespace Sniper.Desktop.Tests.Ui;

public class TextLayoutTests
{
    /// <summary>Every character is half the font size wide.</summary>
    private sealed class HalfWidth : IGlyphSource
    {
        public float Advance(char c, float size) => size / 2;
    }

    private static string[] Lines(string text, float? wrap, out List<TextLine> lines)
    {
        lines = [];
        TextLayout.Lines(text, 10f, wrap, new HalfWidth(), lines);
        // Lines come back as start and length within the text, so cutting them out also shows that
        // the space or newline at a break belongs to neither line.
        return lines.Select(l => text.Substring(l.Start, l.Length)).ToArray();
    }

    [Theory]
    [InlineData("one two three", null, new[] { "one two three" })]
    [InlineData("one\ntwo", null, new[] { "one", "two" })]
    [InlineData("", null, new[] { "" })]
    [InlineData("one two three", 40f, new[] { "one two", "three" })]       // 8 characters fit
    [InlineData("one two three", 20f, new[] { "one", "two", "three" })]
    [InlineData("unbreakable word", 20f, new[] { "unbreakable", "word" })] // a long word keeps its line
    [InlineData("a b\nc d", 15f, new[] { "a b", "c d" })]
    public void TextBreaksAtNewlinesAndAtTheLastSpaceThatFits(string text, float? wrap, string[] expected)
    {
        Assert.Equal(expected, Lines(text, wrap, out _));
    }

    [Fact]
    public void LineWidthsAddUpTheAdvances()
    {
        Lines("one two three", 40f, out var lines);
        // "one two" is 7 * 5 = 35 and "three" is 5 * 5 = 25; the space at the break adds no width.
        Assert.Equal([35f, 25f], lines.Select(l => l.Width));
    }
}
