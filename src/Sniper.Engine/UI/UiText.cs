using Sniper.Engine.Core;

namespace Sniper.Engine.UI;

/// <summary>
/// A line or block of text in its rectangle. Font sizes are in reference pixels (times the draw item's unit
/// for window pixels). Texts never take the pointer.
/// </summary>
public sealed class UiText : UiGraphic
{
    /// <summary>The distance from one line to the next, as a share of the font size.</summary>
    public const float LineSpacing = 1.15f;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 24f;
    public Alignment Alignment { get; set; } = Alignment.Center;
    public bool Bold { get; set; }

    /// <summary>Colour of a thin outline around the letters; clear (the default) for none.</summary>
    public Color Outline { get; set; } = Color.Clear;

    /// <summary>Breaks lines at the rectangle's width; otherwise the text stays on its lines.</summary>
    public bool Wrap { get; set; }

    /// <summary>A caret is drawn after the text (the text of a focused input field).</summary>
    public bool ShowCaret { get; internal set; }
}
