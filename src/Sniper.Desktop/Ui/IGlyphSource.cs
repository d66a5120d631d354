namespace Sniper.Desktop.Ui;

/// <summary>Glyph widths of a font, for laying text out.</summary>
public interface IGlyphSource
{
    /// <summary>How far the pen moves after <paramref name="c"/> at font size <paramref name="size"/>.</summary>
    float Advance(char c, float size);
}
