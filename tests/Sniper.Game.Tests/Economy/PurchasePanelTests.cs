/*
 * Drives the in-app purchase menu through its four actions and checks which panels end up active.
 * The manager works on the panel references in its inAppResources, which the tests fill before the
 * first step because start-up hides the panels. The greeting panel is tested on a bare
 * IAPResource, since showing it needs no manager.
 */
using Sniper.Engine.Testing;
using Sniper.Game.Economy;

namespace Sniper.Game.Tests.Economy;

/// <summary>The purchase menu's panel switching: each panel shows alone, closing hides all, a missing panel is skipped.</summary>
public sealed class PurchasePanelTests
{
    [Theory]
    [InlineData("main", true, false, false)]
    [InlineData("gold", false, true, false)]
    [InlineData("cash", false, false, true)]
    [InlineData("close", false, false, false)]
    public void EachMenuShowsItsPanelAloneAndCloseHidesAll(string action, bool main, bool gold, bool cash)
    {
        using var t = new TestWorld();
        var iap = t.Add<IAPManager>("IAP");
        var panels = iap.inAppResources;
        panels.mainIAPPanel = t.Create("Main");
        panels.goldPanel = t.Create("Gold");
        panels.cashPanel = t.Create("Cash");
        // Start-up runs in this step and hides the three panels, which must already be assigned
        // for that to reach them.
        t.Step();
        Assert.False(panels.mainIAPPanel.ActiveSelf || panels.goldPanel.ActiveSelf || panels.cashPanel.ActiveSelf);

        // From every panel shown in turn, the action leaves the same one panel.
        foreach (var before in new Action[] { iap.ShowIAPMenu, iap.ShowGoldIAPMenu, iap.ShowCashIAPMenu, iap.CloseIAPMenu })
        {
            before();
            // Running the action after each possible earlier menu shows that the result depends on
            // the action alone; a panel left open by the previous menu would break the tuple
            // below.
            Run(iap, action);
            Assert.Equal((main, gold, cash), (panels.mainIAPPanel.ActiveSelf, panels.goldPanel.ActiveSelf, panels.cashPanel.ActiveSelf));
        }
    }

    [Theory]
    [InlineData("main")]
    [InlineData("gold")]
    [InlineData("cash")]
    [InlineData("close")]
    public void MissingPanelsAreSkipped(string action)
    {
        using var t = new TestWorld();
        var iap = t.Add<IAPManager>("IAP");
        // The main and cash references stay null, so both start-up and the actions must cope with
        // missing panels.
        var gold = iap.inAppResources.goldPanel = t.Create("Gold");
        t.Step();
        Run(iap, action);
        // The panel that does exist still has to react: it shows for "gold" and is hidden for the
        // other three actions.
        Assert.Equal(action == "gold", gold.ActiveSelf);
        iap.inAppResources.ShowGreetingOrErrorPanel("Thanks", true); // no greeting panel: nothing happens
    }

    [Fact]
    public void TheGreetingNeedsBothItsPanelAndItsText()
    {
        using var t = new TestWorld();
        var panels = new IAPResource { greetingOrErrorPanel = t.Create("Greeting") };
        // Hidden first, so that the next assertion can tell whether the call showed it.
        panels.greetingOrErrorPanel.SetActive(false);
        // The text component is still missing, so the panel stays hidden instead of appearing
        // without a message.
        panels.ShowGreetingOrErrorPanel("Thanks", true);
        Assert.False(panels.greetingOrErrorPanel.ActiveSelf);

        panels.greetingOrErrorText = t.Create("Text").AddComponent<Engine.UI.UiText>();
        panels.ShowGreetingOrErrorPanel("Thanks", true);
        Assert.True(panels.greetingOrErrorPanel.ActiveSelf);
        Assert.Equal("Thanks", panels.greetingOrErrorText.Text);
        // Passing false hides the panel, whatever message comes with it.
        panels.ShowGreetingOrErrorPanel("Bye", false);
        Assert.False(panels.greetingOrErrorPanel.ActiveSelf);
    }

    private static void Run(IAPManager iap, string action)
    {
        switch (action)
        {
            case "main": iap.ShowIAPMenu(); break;
            case "gold": iap.ShowGoldIAPMenu(); break;
            case "cash": iap.ShowCashIAPMenu(); break;
            // Stands for "close", and for any unlisted action name.
            default: iap.CloseIAPMenu(); break;
        }
    }
}
