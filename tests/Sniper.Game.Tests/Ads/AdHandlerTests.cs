/*
 * Checks that placement objects and the menu's controller turn taps, enabling and disabling into
 * ads, and that a watched video pays energy. Most tests take a world from Ready, whose first loads
 * are already answered, and put a button with an AdHandler in it through Handler. They then raise
 * an event and read the outcome from ads.Showing or from the banner on ads.Networks.Screen. Game
 * time passes only when a test steps the world, so a wait for a load or a delay is an explicit
 * step.
 */
using Sniper.AdSdk;
using Sniper.AdSdk.NetworkOne;
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using Sniper.Game.Ads;
using Sniper.Game.Core;
using Sniper.Game.Economy;

namespace Sniper.Game.Tests.Ads;

public class AdHandlerTests
{
    /// <summary>
    /// A test that needs the state before the first loads are answered must build its AdsWorld
    /// directly, because this steps 0.3 s and quick loads answer after 0.1 s.
    /// </summary>
    private static AdsWorld Ready(AdNetworkSettings? vidora = null)
    {
        var ads = new AdsWorld(vidora: vidora);
        ads.StepPastLoads();
        return ads;
    }

    private static AdHandler Handler(AdsWorld ads, AdTypes type, ActionTypes action, float delay = 0f, bool active = true)
    {
        var o = ads.World.CreateObject("Placement");
        // Enabling can itself trigger an ad, so the object is switched off until the type, event
        // and delay are set. The final SetActive is then the first enabling the configured handler
        // sees.
        o.SetActive(false);
        o.AddComponent<UiRect>();
        o.AddComponent<UiButton>();
        var handler = o.AddComponent<AdHandler>();
        handler.AdType = type;
        handler.ActionType = action;
        handler.ActionDelay = delay;
        o.SetActive(active);
        return handler;
    }

    /// <summary>
    /// A null kind means no ad may be showing at the end, which covers both an ad type of None and
    /// an action of None.
    /// </summary>
    public static TheoryData<AdTypes, ActionTypes, AdKind?> Actions => new()
    {
        { AdTypes.Interstitial, ActionTypes.Click, AdKind.Interstitial },
        { AdTypes.InterstitialSplash, ActionTypes.Click, AdKind.Interstitial },
        { AdTypes.Rewarded, ActionTypes.Click, AdKind.RewardedVideo },
        { AdTypes.None, ActionTypes.Click, null },
        { AdTypes.Interstitial, ActionTypes.WhenEnabled, AdKind.Interstitial },
        { AdTypes.Interstitial, ActionTypes.WhenDisabled, AdKind.Interstitial },
        { AdTypes.Interstitial, ActionTypes.None, null },
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void TheChosenEventTriggersTheChosenAd(AdTypes type, ActionTypes action, AdKind? shown)
    {
        using var ads = Ready();
        // The object starts inactive so that the next line is a real enabling event. Each row then
        // goes through enabling, tapping and disabling, which lets one body serve every action.
        var handler = Handler(ads, type, action, active: false);
        handler.SceneObject.SetActive(true);
        handler.GetComponent<UiButton>()!.Tap();
        handler.SceneObject.SetActive(false);
        Assert.Equal(shown, ads.Showing?.Kind);
    }

    [Fact]
    public void ATapOnAnInterstitialPlacementOfAnotherEventDoesNothing()
    {
        using var ads = Ready();
        // The object is never activated, so the event this handler waits for does not come and the
        // tap is left as the only possible trigger.
        var handler = Handler(ads, AdTypes.Interstitial, ActionTypes.WhenEnabled, active: false);
        handler.GetComponent<UiButton>()!.Tap();
        Assert.Null(ads.Showing);
    }

    [Fact]
    public void ADelayedActionRunsThatManyGameSecondsAfterTheEvent()
    {
        using var ads = Ready();
        // Handler leaves the object active, so the delay starts here. After 1.4 s nothing may
        // show; 0.15 s more makes 1.55 s, just past the 1.5 s asked for.
        Handler(ads, AdTypes.Interstitial, ActionTypes.WhenEnabled, delay: 1.5f);
        ads.T.StepSeconds(1.4f);
        Assert.Null(ads.Showing);
        ads.T.StepSeconds(0.15f);
        Assert.Equal(AdKind.Interstitial, ads.Showing!.Kind);
    }

    [Fact]
    public void ABannerPlacementShowsAtItsEdgeAndHidingDestroysIt()
    {
        using var ads = Ready();
        var show = Handler(ads, AdTypes.Banner, ActionTypes.Click);
        show.BannerPosition = BannerPositions.Bottom;
        show.GetComponent<UiButton>()!.Tap();
        // The tap only requests the banner. Its load must be answered before the screen has one to
        // read.
        ads.StepPastLoads();
        var banner = ads.Networks.Screen.Banner!;
        Assert.Equal(AdPosition.Bottom, banner.Position);

        // A second placement does the hiding, which shows that a banner can be removed by another
        // handler than the one that showed it.
        var hide = Handler(ads, AdTypes.Banner, ActionTypes.Click);
        hide.BannerAction = BannerActions.Hide;
        hide.GetComponent<UiButton>()!.Tap();
        Assert.True(banner.IsDestroyed);

        show.BannerPosition = BannerPositions.Top;
        show.GetComponent<UiButton>()!.Tap();
        ads.StepPastLoads();
        // The destroyed banner is not brought back: the second tap makes a new object, at the edge
        // set just before it.
        Assert.NotSame(banner, ads.Networks.Screen.Banner);
        Assert.Equal(AdPosition.Top, ads.Networks.Screen.Banner!.Position);
    }

    [Fact]
    public void ARewardedButtonHidesItselfWhileNoVideoIsReadyAndShowsTheVideoOnceOneIs()
    {
        // Built without Ready, so no video has loaded when the button is enabled. Vidora is the
        // only network listed, so no other one can supply a video.
        using var ads = new AdsWorld(networks: [AdNetworks.Vidora]);
        var button = Handler(ads, AdTypes.Rewarded, ActionTypes.Click);
        Assert.False(button.SceneObject.ActiveSelf);

        ads.StepPastLoads();
        // Enabling the object again repeats the check for a video; with one loaded, the button
        // stays on.
        button.SceneObject.SetActive(true);
        Assert.True(button.SceneObject.ActiveSelf);
        button.GetComponent<UiButton>()!.Tap();
        Assert.Equal(AdKind.RewardedVideo, ads.Showing!.Kind);
    }

    [Fact]
    public void TheMenusControllerPaysItsEnergyInTheMenuClosesBothOffersAndSetsItsCaption()
    {
        using var ads = Ready();
        ads.Go(1);
        var saves = SaveManager.Instance;
        saves.state.isPlayingFirstTime = false;
        saves.state.remainingEnergyBars = 3;
        var energy = ads.World.CreateObject(nameof(EnergyManager)).AddComponent<EnergyManager>();
        var o = ads.World.CreateObject("AdManager");
        // The caption is read below before any frame is stepped, so it is written during
        // activation. The text and both panels must therefore be assigned while the object is off.
        o.SetActive(false);
        var menu = o.AddComponent<AdManager>();
        menu.energyRewardedText = UiFactory.Text(o, "Caption", "");
        menu.rewardedAdPanel = ads.World.CreateObject("Offer");
        menu.energyRewardedAdPanel = ads.World.CreateObject("EnergyOffer");
        o.SetActive(true);
        Assert.Equal("2 Energy Bars Will Add", menu.energyRewardedText.Text);
        ads.T.Step();
        Assert.NotNull(ads.Ads.admobBannerView); // started: the banner at the top

        // The balance is read instead of assumed, so the checks depend on the gain of 2 alone.
        int before = energy.energyTimer.RemainingEnergyBars();
        menu.ShowRewardedAds();
        ads.WatchToEnd();
        Assert.Equal(before + 2, energy.energyTimer.RemainingEnergyBars());
        Assert.Equal(before + 2, saves.state.remainingEnergyBars);
        Assert.False(menu.rewardedAdPanel.ActiveSelf);
        Assert.False(menu.energyRewardedAdPanel.ActiveSelf);

        ads.Go(0);
        ads.Ads.delChangeMoneyInBank = menu.RewardedAdCompleteHandler; // outside the menu it pays nothing
        ads.Ads.ChangeMoneyInBank();
        Assert.Equal(before + 2, SaveManager.Instance.state.remainingEnergyBars);
    }

    [Fact]
    public void ShowingTheBannerAfterItWasRemovedBringsANewOneToTheTop()
    {
        using var ads = Ready();
        var menu = AdManager.Instance;
        menu.ShowBanner(true);
        ads.StepPastLoads();
        // Moving the banner to the bottom first means that Top at the end cannot be a leftover of
        // the earlier position.
        ads.Ads.FncShowBannerAtBottom();
        menu.ShowBanner(false);
        Assert.Null(ads.Networks.Screen.Banner);
        menu.ShowBanner(true);
        ads.StepPastLoads();
        Assert.Equal(AdPosition.Top, ads.Networks.Screen.Banner!.Position);
    }
}
