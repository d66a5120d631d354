using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Scenes;
using Sniper.Engine.UI;
using Sniper.Game.Level;
using static Sniper.Content.Hud.HudParts;

namespace Sniper.Content.Hud;

/// <summary>
/// The level's objective: a line on the play HUD under the counters, and the card that shows the level's
/// title and orders when play starts, in the upper middle of the view so the crosshair stays clear.
/// </summary>
internal static class ObjectiveHudBuilder
{
    public const int CardOrder = HudStyle.PlayOrder + 2;
    private static readonly Vector2 LineSize = new(ObjectiveDisplay.LineWidest, 38f);
    private const float CardWidth = 640f, TextWidth = 600f;

    // The orders' text at its size runs about this wide a character, as a share of the size.
    private const float OrderCharWidth = 0.5f;

    public static ObjectiveDisplay Build(Scene scene, GameManager level, Canvas play, Canvas intro)
    {
        var display = scene.CreateObject(nameof(ObjectiveDisplay)).AddComponent<ObjectiveDisplay>();
        display.Level = level;
        display.PlayCanvas = play;
        display.IntroCanvas = intro;
        display.Line = Line(play.SceneObject);
        Card(scene, display);
        return display;
    }

    private static UiText Line(SceneObject hud)
    {
        var pill = Pill(hud, "Objective", Alignment.Top, new Vector2(0f, 62f), LineSize);
        var line = Label(pill, "Text", "", ObjectiveDisplay.LineFontSize, Alignment.Center);
        line.Layout.Fill(3f);
        return line;
    }

    private static void Card(Scene scene, ObjectiveDisplay display)
    {
        var canvas = Canvas(scene, "ObjectiveCard", CardOrder);
        var size = new Vector2(CardWidth, 220f); // until it fits what it says
        var card = Group(canvas.SceneObject, "Card", Alignment.Top, new Vector2(0f, 110f), size);
        var parts = display.CardParts;
        parts.Add(Rounded(card, "Rim", size, HudStyle.GlassRim));
        parts.Add(Rounded(card, "Glass", size - new Vector2(4f), HudStyle.Glass));
        var kind = Label(card, "Kind", "", 18f, Alignment.Center, HudStyle.Amber);
        kind.Place(Alignment.Top, new Vector2(0f, 10f), new Vector2(TextWidth, 24f));
        var title = Label(card, "Title", "", 38f, Alignment.Center, HudStyle.Ink);
        var orders = UiFactory.Text(card, "Orders", "", 19f, Alignment.Top);
        orders.Color = HudStyle.Ink;
        orders.Outline = HudStyle.Outline;
        orders.Wrap = true;
        parts.AddRange([kind, title, orders]);
        display.Card = canvas;
        display.CardKind = kind;
        display.CardTitle = title;
        display.CardOrders = orders;
        canvas.Enabled = false;
        FitCard(display);
    }

    /// <summary>
    /// Sizes the card round what it says: the title moves up where there is no kind line (the campaign),
    /// and the box ends under the last line of orders, counting the lines a long order wraps onto.
    /// </summary>
    public static void FitCard(ObjectiveDisplay display)
    {
        if (display is not { CardTitle: { } title, CardOrders: { } orders, CardKind: { } kind }) return;
        float top = kind.Text.Length > 0 ? 28f : 10f;
        title.Place(Alignment.Top, new Vector2(0f, top), new Vector2(TextWidth, 48f));
        int lines = 0;
        foreach (var order in orders.Text.Split('\n'))
            lines += Math.Max(1, (int)MathF.Ceiling(order.Length * OrderCharWidth * orders.FontSize / TextWidth));
        float ordersTop = top + 50f, ordersHeight = lines * orders.FontSize * UiText.LineSpacing;
        orders.Place(Alignment.Top, new Vector2(0f, ordersTop), new Vector2(TextWidth, ordersHeight + 4f));
        Resize(title.SceneObject.Parent!, new Vector2(CardWidth, ordersTop + ordersHeight + 16f));
    }
}
