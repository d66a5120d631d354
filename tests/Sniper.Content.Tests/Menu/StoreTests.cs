/*
 * Tests the supplies shop and the cash paid for ads, against both the labels and the save.
 * Purchases go through the menu's buttons, while spending in a level, ad views and a missing
 * supply list are imitated by setting state directly. A new save holds 3 radar cells, and one
 * purchase adds 3 more for 5 gold; the expected numbers follow from that.
 */
using Sniper.Game.Core;
using Sniper.Game.Economy;

namespace Sniper.Content.Tests.Menu;

/// <summary>The supplies shop and the ad cash on the menu as the game builds it.</summary>
public sealed class StoreTests
{
    [Fact]
    public void TheShopShowsStocksWithALeadingBlankAndTheHeaderThePlainBalance()
    {
        // Five gold pays for exactly one pack, which takes the cells from 3 to 6.
        using var menu = new StoreWorld(new SaveState { cash = 1200, golds = 5 });
        menu.OpenFromHome("StoreButton");
        Assert.True(menu.Shown("SuppliesPanel"));
        menu.Click("SuppliesPanel/BuySupplyButton");
        Assert.Equal("Radar Cells", menu.Text("SuppliesPanel/SupplyTitle"));
        // The blank belongs to the shop's own labels; the header shows the same kind of number
        // without it, so the two can't share one expected text.
        Assert.Equal(" 6", menu.Text("SuppliesPanel/Held"));
        Assert.Equal(" 5", menu.Text("SuppliesPanel/Price"));
        Assert.Equal("1200", menu.Text("Balances/Cash"));
        Assert.Equal(" 1200", menu.Text("SuppliesPanel/Wallet/AvailableCash"));

        // Money spent in the armory shows on the shop's own balances when it opens again.
        SaveManager.Instance.state.cash = 700;
        // Changing the state notifies no label. The click on the tab opens the panel again, and
        // that is when the balance is read anew.
        menu.Click("SuppliesTab");
        Assert.Equal(" 700", menu.Text("SuppliesPanel/Wallet/AvailableCash"));
    }

    [Theory]
    [InlineData(5, true)]
    [InlineData(4, false)]
    public void RadarCellsAreBoughtWithExactlyTheirPriceAndRefusedForOneLess(int gold, bool bought)
    {
        using var menu = new StoreWorld(new SaveState { golds = gold });
        menu.OpenFromHome("StoreButton");
        menu.Click("SuppliesPanel/BuySupplyButton");
        // A refusal must leave both sides of the trade alone: 3 cells and 4 gold stay as they
        // were.
        Assert.Equal(bought ? 6 : 3, menu.Saved.radarCells);
        Assert.Equal(bought ? 0 : gold, menu.Saved.golds);
        Assert.Equal(bought ? " 6" : " 3", menu.Text("SuppliesPanel/Held"));
        Assert.Equal(menu.Saved.golds.ToString(), menu.Text("Balances/Gold"));
        Assert.Equal(!bought, menu.Shown("StoreErrorPanel"));
        if (!bought) Assert.Equal("Not enough gold: 5 needed to buy Radar Cells, you have 4.", menu.Text("StoreErrorPanel/Card/Message"));
    }

    [Fact]
    public void RadarCellsSpentInALevelShowAtTheNextStoreOpening()
    {
        using var menu = new StoreWorld(new SaveState { golds = 5 });
        menu.OpenFromHome("StoreButton");
        menu.Click("SuppliesPanel/BuySupplyButton");
        // A level spends from the save state, then the menu opens again.
        SaveManager.Instance.state.radarCells = 2;
        SaveManager.Instance.Save();
        // Loading the menu scene again rebuilds the shop, so the 2 must come from the save state
        // and not from the 6 shown after the purchase.
        menu.T.World.LoadScene(Sniper.Content.Menu.MenuScene.Index);
        menu.T.Step();
        menu.OpenFromHome("StoreButton");
        Assert.Equal(" 2", menu.Text("SuppliesPanel/Held"));
        Assert.Equal(2, menu.Saved.radarCells);
    }

    [Fact]
    public void TwoInterstitialsPayOneHundredAndTheHeaderFollows()
    {
        using var menu = new StoreWorld(new SaveState { cash = 10 });
        var iap = IAPManager.Instance;
        iap.hasInterstitialAdShown = true;
        // The flag is a plain bool, so a frame has to pick up the first ad before the second is
        // reported; set twice in a row, it would count once.
        menu.T.Step();
        iap.hasInterstitialAdShown = true;
        menu.T.Step(2);
        // The pair of ads pays 100 on top of the 10 at the start.
        Assert.Equal(110, menu.Saved.cash);
        Assert.Equal("110", menu.Text("Balances/Cash"));
    }

    [Fact]
    public void SupplyWithoutACatalogueChargesNothing()
    {
        using var menu = new StoreWorld(new SaveState { golds = 50 });
        // With the list gone there is no price to look up, so the purchase must end in a log line,
        // with the 50 gold untouched.
        menu.Store.suppliesManager.suppliesList = null;
        menu.Store.BuySkill();
        Assert.Equal(50, menu.Saved.golds);
        Assert.Contains(SuppliesManager.NoSupplyListLine, menu.T.Log.Texts);
    }
}
