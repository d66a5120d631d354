/*
 * Walks through the purchase pop-ups in one pass: the plus button opens the main panel, which
 * leads to the gold and cash panels, and Escape closes whatever is open. The pop-ups are looked up
 * under PopupCanvas, so the helpers here take paths from that canvas and stand in for StoreWorld's
 * own.
 */
using Sniper.Engine.Input;
using Sniper.Engine.Testing;
using Sniper.Engine.UI;
using Sniper.Game.Core;

namespace Sniper.Content.Tests.Menu;

/// <summary>The purchase menu as the game builds it: opened from the store's balances, browsed and closed.</summary>
public sealed class PurchaseMenuTests
{
    [Fact]
    public void ThePlusOpensTheMenuItsGoldPanelTellsHowAndEscapeClosesIt()
    {
        using var menu = new StoreWorld(new SaveState());
        menu.OpenFromHome("StoreButton");
        Assert.False(Shown(menu, "MainIAPPanel"));

        menu.Click("MoreMoneyButton");
        Assert.True(Shown(menu, "MainIAPPanel"));
        ClickIn(menu, "MainIAPPanel/Card/GoldButton");
        // Compares three panels at once, so the gold panel has to replace the main one and not lie
        // on top of it.
        Assert.Equal((false, true, false), (Shown(menu, "MainIAPPanel"), Shown(menu, "GoldPanel"), Shown(menu, "CashPanel")));
        Assert.Contains("one chest in four pays gold", Text(menu, "GoldPanel/Card/Message"));

        ClickIn(menu, "GoldPanel/Card/BackButton");
        ClickIn(menu, "MainIAPPanel/Card/CashButton");
        Assert.Contains("50", Text(menu, "CashPanel/Card/Message"));
        // The key is held for two frames and then released, so the input system sees a full press
        // and no key stays down.
        menu.T.World.Input.Inject(InputEvent.Down(Key.Escape));
        menu.T.Step(2);
        menu.T.World.Input.Inject(InputEvent.Up(Key.Escape));
        menu.T.Step();
        Assert.False(Shown(menu, "MainIAPPanel") || Shown(menu, "GoldPanel") || Shown(menu, "CashPanel"));
        // Escape went to the pop-up: the store stays on screen.
        Assert.False(menu.T.World.FindFirst<Game.Menus.MenuManager>()!.transitionManager.isAtHomeMenu);
    }

    private static Engine.Core.SceneObject Popup(StoreWorld menu, string path) => menu.T.World.FindByName("PopupCanvas")!.Find(path)!;

    /// <summary>
    /// Asks for the whole hierarchy, so a panel that is active itself but sits under a hidden
    /// parent counts as not shown.
    /// </summary>
    private static bool Shown(StoreWorld menu, string path) => Popup(menu, path).ActiveInHierarchy;

    private static string Text(StoreWorld menu, string path) => Popup(menu, path).GetComponent<UiText>()!.Text;

    /// <summary>
    /// Adds a frame after the click, so the panels have settled before the next check.
    /// </summary>
    private static void ClickIn(StoreWorld menu, string path)
    {
        menu.T.Click(Popup(menu, path).GetComponent<UiButton>()!);
        menu.T.Step();
    }
}
