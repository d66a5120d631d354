/*
 * Holds the palette and canvas draw orders in one place, so that screens built separately match in
 * colour and stack predictably over one another.
 */
using Sniper.Engine.Core;

namespace Sniper.Content.Hud;

/// <summary>Colours and draw orders shared by the level screens.</summary>
internal static class HudStyle
{
    /// <summary>
    /// Glass is see-through and laid over GlassRim, so the rim's tint shows through it too;
    /// changing either alpha alters both.
    /// </summary>
    public static readonly Color Glass = new(0.05f, 0.07f, 0.1f, 0.72f);
    public static readonly Color GlassRim = new(1f, 1f, 1f, 0.22f);
    public static readonly Color Backdrop = new(0.01f, 0.02f, 0.03f, 0.62f);
    public static readonly Color Ink = new(0.96f, 0.97f, 1f);
    public static readonly Color Muted = new(0.7f, 0.74f, 0.8f);
    public static readonly Color Outline = new(0f, 0f, 0f, 0.85f);
    public static readonly Color Amber = new(1f, 0.74f, 0.2f);
    public static readonly Color Danger = new(0.92f, 0.24f, 0.18f);
    public static readonly Color Go = new(0.26f, 0.74f, 0.34f);
    public static readonly Color Calm = new(0.26f, 0.52f, 0.92f);
    public static readonly Color Reward = new(0.62f, 0.34f, 0.92f);
    public static readonly Color Money = new(0.5f, 0.95f, 0.45f);
    public static readonly Color Health = new(0.9f, 0.2f, 0.22f);

    // Draw orders: higher draws on top and takes taps first.
    public const int TrackerOrder = 4;
    /// <summary>
    /// The objective card draws at PlayOrder + 2, which is 12, so the gap up to IntroOrder must
    /// stay wider than 2.
    /// </summary>
    public const int PlayOrder = 10;
    public const int IntroOrder = 20;
    public const int PanelOrder = 30;
    public const int LoadingOrder = 100;
}
