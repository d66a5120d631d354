using System.Numerics;
using Sniper.Content.Art;
using Sniper.Content.Hud;
using Sniper.Engine.Core;
using Sniper.Engine.Scenes;
using Sniper.Engine.UI;
using Sniper.Game.Economy;
using Sniper.Game.Menus;
using static Sniper.Content.Hud.HudParts;
using static Sniper.Content.Menu.MenuParts;

namespace Sniper.Content.Menu;

/// <summary>
/// The purchase menu over the store: a main panel that leads to a gold and a cash panel, each telling how
/// that currency is earned (nothing is sold for money). The "+" beside the store's balances opens it;
/// Escape closes it from any of its panels.
/// </summary>
internal static class PurchaseMenuBuilder
{
    private static readonly Vector2 ButtonSize = new(160f, 60f);

    public const string CashWays =
        "Win levels: every level pays its cash, and each headshot pays more. Open the hidden chests. " +
        "Double a level's cash with a video. Every ad between levels pays 50, a video watched in the menu 200.";

    public const string GoldWays =
        "Win levels: every level pays its gold, more in the later ones. " +
        "Open the hidden chests: one chest in four pays gold instead of cash.";

    public static void Build(Scene scene, MenuManager menu, SceneObject popups, SceneObject armory)
    {
        var iap = scene.CreateObject(nameof(IAPManager)).AddComponent<IAPManager>();
        var panels = iap.inAppResources;

        var (main, card) = Popup(popups, "MainIAPPanel", "GET MORE",
            "Cash and gold are earned in the city, never bought. Pick one to see how.", HudStyle.Amber);
        var gold = TextButton(card, "GoldButton", "GOLD", GameIcons.Gold, HudStyle.Amber, ButtonSize);
        var cash = TextButton(card, "CashButton", "CASH", GameIcons.Cash, HudStyle.Go, ButtonSize);
        PopupButtons(card, Close(card, iap), gold, cash);
        gold.AddListener(iap.ShowGoldIAPMenu);
        cash.AddListener(iap.ShowCashIAPMenu);
        panels.mainIAPPanel = main;
        panels.goldPanel = WaysPanel(popups, iap, "GoldPanel", "EARN GOLD", GoldWays, HudStyle.Amber);
        panels.cashPanel = WaysPanel(popups, iap, "CashPanel", "EARN CASH", CashWays, HudStyle.Money);
        foreach (var panel in new[] { panels.mainIAPPanel, panels.goldPanel, panels.cashPanel })
            menu.popups.Add(new MenuPopup(panel, iap.CloseIAPMenu, iap.CloseIAPMenu));

        var more = TextButton(armory, "MoreMoneyButton", "+", null, HudStyle.Go, new Vector2(60f, 60f));
        more.Place(Alignment.TopRight, new Vector2(-60f, 86f), more.Layout.Size);
        more.AddListener(iap.ShowIAPMenu);
    }

    /// <summary>A panel that tells how one currency is earned, with a way back to the main panel.</summary>
    private static SceneObject WaysPanel(SceneObject popups, IAPManager iap, string name, string title, string ways, Color color)
    {
        var (panel, card) = Popup(popups, name, title, ways, color, 400f);
        var back = TextButton(card, "BackButton", "BACK", GameIcons.StepLeft, HudStyle.Calm, ButtonSize);
        back.AddListener(iap.ShowIAPMenu);
        PopupButtons(card, back, Close(card, iap));
        return panel;
    }

    private static UiButton Close(SceneObject card, IAPManager iap)
    {
        var close = TextButton(card, "CloseButton", "CLOSE", null, HudStyle.Calm, ButtonSize, "Esc");
        close.AddListener(iap.CloseIAPMenu);
        return close;
    }
}
