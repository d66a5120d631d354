using Sniper.Engine.Core;

namespace Sniper.Engine.UI;

/// <summary>A widget the renderer draws: an image or a text. A disabled graphic is not drawn.</summary>
public abstract class UiGraphic : UiWidget
{
    public Color Color { get; set; } = Color.White;

    /// <summary>The colour to draw with: <see cref="Color"/>, tinted by a control on the same object for images.</summary>
    public virtual Color DrawColor => Color;
}
