/*
 * Builds the rank pill inside a slot that already has its size, and returns the RankAndXpGUI whose
 * text and bar it has filled in.
 */
using System.Numerics;
using Sniper.Content.Art;
using Sniper.Content.Hud;
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using Sniper.Game.Economy;
using static Sniper.Content.Hud.HudParts;

namespace Sniper.Content.Menu;

/// <summary>The home screen's rank: a star with the rank number and the bar toward the next rank.</summary>
internal static class RankDisplayBuilder
{
    public static RankAndXpGUI Build(SceneObject slot)
    {
        // The slot needs a UiRect with its final size, because every measure below is worked out
        // from it once.
        var size = slot.GetComponent<UiRect>()!.Size;
        var pill = Pill(slot, "RankPill", Alignment.Left, Vector2.Zero, size);
        Icon(pill, "Star", GameIcons.Star, Alignment.Left, new Vector2(6f, 0f), size.Y - 8f);
        var gui = pill.AddComponent<RankAndXpGUI>();
        gui.rankText = Label(pill, "Rank", "1", 26f, Alignment.Center, HudStyle.Outline.WithAlpha(1f));
        gui.rankText.Outline = default;
        gui.rankText.Place(Alignment.Left, new Vector2(6f, 3f), new Vector2(size.Y - 8f, size.Y - 8f));
        Label(pill, "Caption", "RANK", 20f, Alignment.Left, HudStyle.Muted).Place(Alignment.TopLeft, new Vector2(size.Y + 6f, 6f), new Vector2(160f, 24f));
        // The bar starts 6 past the star's square and ends 16 short of the pill's right edge: (Y +
        // 6) + (X - Y - 22) = X - 16.
        gui.fillBar = Bar(pill, "XpBar", Alignment.BottomLeft, new Vector2(size.Y + 6f, -10f), new Vector2(size.X - size.Y - 22f, 20f), HudStyle.Amber);
        gui.fillBar.FillAmount = 0f;
        return gui;
    }
}
