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
    private static readonly Vector2 CardSize = new(640f, 220f);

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
        var card = Group(canvas.SceneObject, "Card", Alignment.Top, new Vector2(0f, 110f), CardSize);
        var parts = display.CardParts;
        parts.Add(Rounded(card, "Rim", CardSize, HudStyle.GlassRim));
        parts.Add(Rounded(card, "Glass", CardSize - new Vector2(4f), HudStyle.Glass));
        var kind = Label(card, "Kind", "", 18f, Alignment.Center, HudStyle.Amber);
        kind.Place(Alignment.Top, new Vector2(0f, 10f), new Vector2(600f, 24f));
        var title = Label(card, "Title", "", 38f, Alignment.Center, HudStyle.Ink);
        title.Place(Alignment.Top, new Vector2(0f, 28f), new Vector2(600f, 48f));
        var orders = UiFactory.Text(card, "Orders", "", 19f, Alignment.Top);
        orders.Color = HudStyle.Ink;
        orders.Outline = HudStyle.Outline;
        orders.Wrap = true;
        orders.Place(Alignment.Top, new Vector2(0f, 78f), new Vector2(600f, 138f));
        parts.AddRange([kind, title, orders]);
        display.Card = canvas;
        display.CardKind = kind;
        display.CardTitle = title;
        display.CardOrders = orders;
        canvas.Enabled = false;
    }
}
