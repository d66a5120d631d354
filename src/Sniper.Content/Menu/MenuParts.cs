using System.Numerics;
using Sniper.Content.Ads;
using Sniper.Content.Art;
using Sniper.Content.Hud;
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using static Sniper.Content.Hud.HudParts;

namespace Sniper.Content.Menu;

/// <summary>The pieces the menu screens share: screen cells of the sliding container, headers, glass cards, pop-ups.</summary>
internal static class MenuParts
{
    public static readonly Vector2 BackButtonSize = new(150f, 52f);

    /// <summary>A screen one container size away from home: <paramref name="cell"/> (1, 0) is to the right, (0, -1) above.</summary>
    public static SceneObject Screen(SceneObject container, string name, Vector2 cell)
    {
        var node = UiFactory.Node(container, name);
        node.AnchorMin = cell;
        node.AnchorMax = cell + Vector2.One;
        node.Size = Vector2.Zero;
        return node.SceneObject;
    }

    /// <summary>A screen's title across its top, below the banner strip, with a back button on the left.</summary>
    public static UiButton Header(SceneObject screen, string title, Action back)
    {
        Label(screen, "Title", title, 40f, Alignment.Center, HudStyle.Amber).Place(Alignment.Top, new Vector2(0f, BannerStrip.Size.Y), new Vector2(700f, 52f));
        var button = TextButton(screen, "BackButton", "BACK", GameIcons.StepLeft, HudStyle.Calm, BackButtonSize, "Esc");
        button.Place(Alignment.TopLeft, new Vector2(32f, 24f), button.Layout.Size);
        button.AddListener(back);
        return button;
    }

    /// <summary>A dark see-through card with a faint rim, the ground of a screen's parts.</summary>
    public static SceneObject Glass(SceneObject parent, string name, Alignment anchor, Vector2 position, Vector2 size)
    {
        var glass = Group(parent, name, anchor, position, size);
        var rim = UiFactory.Image(glass, "Rim", Pictures.Panel, HudStyle.GlassRim);
        rim.Layout.Fill();
        var ground = UiFactory.Image(glass, "Glass", Pictures.Panel, HudStyle.Glass);
        ground.Layout.Fill(2f);
        ground.BlocksPointer = true;
        return glass;
    }

    /// <summary>A hidden pop-up: a dim layer over the menu and a centred card with a title and a message.</summary>
    public static (SceneObject Popup, SceneObject Card) Popup(SceneObject canvas, string name, string title, string message, Color titleColor, float height = 330f)
    {
        var popup = UiFactory.Node(canvas, name);
        popup.Fill();
        Backdrop(popup.SceneObject);
        var card = Card(popup.SceneObject, "Card", new Vector2(560f, height), title, titleColor);
        var body = UiFactory.Text(card, "Message", message, 24f);
        body.Color = HudStyle.Ink;
        body.Wrap = true;
        body.Place(Alignment.Top, new Vector2(0f, 100f), new Vector2(480f, height - 200f));
        popup.SceneObject.SetActive(false);
        return (popup.SceneObject, card);
    }

    /// <summary>The buttons of a pop-up, side by side at the bottom of its card.</summary>
    public static void PopupButtons(SceneObject card, params UiButton[] buttons) => Row(Alignment.Bottom, new Vector2(0f, -40f), 20f, buttons);
}
