using System.Numerics;
using Sniper.Engine.UI;

namespace Sniper.Game.Menus;

/// <summary>
/// Slides the menu's one container so that a screen fills the window: home at its origin, mission
/// selection one container width to the right, the armory and store one container height away.
/// </summary>
public sealed class TransitionManager
{
    public const int Home = 0;
    public const int MissionSelection = 1;
    public const int ArmoryAndStore = 2;

    /// <summary>The frame rate at which <see cref="animationSpeed"/> is the share of the way covered per frame.</summary>
    public const float ReferenceFrameRate = 60f;

    public UiRect? menuContainer;

    /// <summary>Share of the remaining distance covered per 1/60 s.</summary>
    public float animationSpeed = 0.5f;

    public Vector3 desiredMenuPosition;
    public bool isHomeMenu = true;

    private int screen;

    public bool isAtHomeMenu
    {
        get => isHomeMenu;
        set => isHomeMenu = value;
    }

    /// <summary>The screen the container slides to.</summary>
    public int Screen => screen;

    public void NavigateTo(int index)
    {
        screen = index is MissionSelection or ArmoryAndStore ? index : Home;
        isHomeMenu = screen == Home;
        desiredMenuPosition = Target();
    }

    /// <summary>
    /// Moves the container toward its target by the same share per real second at any frame rate, and
    /// keeps the target on the container's size as the window changes.
    /// </summary>
    public void Animate(float unscaledSeconds)
    {
        if (menuContainer == null) return;
        desiredMenuPosition = Target();
        var p = new Vector3(menuContainer.AnchoredPosition, 0f);
        float share = 1f - MathF.Pow(1f - animationSpeed, unscaledSeconds * ReferenceFrameRate);
        var next = p + (desiredMenuPosition - p) * share;
        menuContainer.AnchoredPosition = new Vector2(next.X, next.Y);
    }

    // UI positions grow downward: the screen stacked above home comes into view with the container moved down.
    private Vector3 Target()
    {
        var size = ContainerSize();
        return screen switch
        {
            MissionSelection => new Vector3(-size.X, 0f, 0f),
            ArmoryAndStore => new Vector3(0f, size.Y, 0f),
            _ => Vector3.Zero,
        };
    }

    /// <summary>The container's size in the reference pixels its position is given in.</summary>
    private Vector2 ContainerSize()
    {
        if (menuContainer == null) return Vector2.Zero;
        var rect = menuContainer.ScreenRect;
        float unit = menuContainer.GetComponentInParent<Canvas>()?.ScaleFactor ?? 1f;
        return unit > 0f ? rect.Size / unit / menuContainer.Scale : rect.Size;
    }
}
