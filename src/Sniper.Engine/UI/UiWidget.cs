using Sniper.Engine.Core;

namespace Sniper.Engine.UI;

/// <summary>A UI component laid out by the <see cref="UiRect"/> of its object.</summary>
public abstract class UiWidget : Component
{
    /// <summary>The layout of this widget's object; added on first use when the object has none.</summary>
    public UiRect Layout => GetComponent<UiRect>() ?? AddComponent<UiRect>();

    /// <summary>The widget's rectangle in window pixels (canvas pixels on a world-space canvas).</summary>
    public Rect ScreenRect => LayoutFrame.Of(SceneObject).Rect;
}
