/*
 * Checks which network the ads manager picks for interstitials, rewarded videos and banners, and
 * when it shows nothing. Ready builds an AdsWorld and steps past the first loads, so a network
 * lacks an ad only where a test gives it NeverFills or has used the ad up. The manager goes
 * through a list of networks in order, keeps its choice in a delegate field and logs it, so the
 * tests read the log and those fields as well as the ad on screen.
 */
using Sniper.AdSdk;
using Sniper.AdSdk.NetworkOne;
using Sniper.Game.Ads;

namespace Sniper.Game.Tests.Ads;

public class AdChoiceTests
{
    /// <summary>
    /// The step past the loads matters: without it no network would have an ad ready, and every
    /// choice would come out empty.
    /// </summary>
    private static AdsWorld Ready(AdNetworks[]? networks = null, AdNetworkSettings? admob = null)
    {
        var ads = new AdsWorld(networks, admob: admob);
        ads.StepPastLoads();
        return ads;
    }

    /// <summary>
    /// The with expression copies Quick, so the shared settings keep their own fill rate.
    /// </summary>
    private static readonly AdNetworkSettings NeverFills = AdsWorld.Quick with { FillRate = 0 };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheFirstListedNetworkWithAnAdReadyShowsIt(bool splash)
    {
        // Both networks have an ad here, so the order of the list alone decides. The single log
        // line shows that the search ends at the first match.
        using var ads = Ready([AdNetworks.Vidora, AdNetworks.Admob]);
        if (splash) ads.Ads.FncShowInterstitialSplash();
        else ads.Ads.FncShowInterstitial();
        string field = splash ? "delegateShowInterstitialSplash" : "delegateShowInterstitial";
        Assert.Equal([$"{field} = ShowVidoraInterstitial"], ads.T.Log.Texts.Where(l => l.StartsWith("delegateShow")));
        Assert.Equal("Network 2", ads.Showing!.Network);
        Assert.True(ads.T.Log.Contains("Show Vidora Interstitial"));
    }

    [Fact]
    public void TheCallersListIsUsedAloneAndEachNetworkWithoutAnAdLeavesANullLine()
    {
        using var ads = Ready(admob: NeverFills);
        // Network two does have an ad, but it is not in the caller's list, so nothing shows and
        // the delegate stays null.
        ads.Ads.FncShowInterstitial([AdNetworks.Admob]);
        Assert.Null(ads.Showing);
        Assert.Equal(["delegateShowInterstitial = null"], ads.T.Log.Texts.Where(l => l.StartsWith("delegateShow")));
        Assert.Null(ads.Ads.delegateShowInterstitial);

        ads.Ads.FncShowInterstitial([]); // the manager's list: network 1 has nothing, network 2 has
        Assert.Equal("Network 2", ads.Showing!.Network);
        // One null line from each call: the first call's only network, then network one again
        // before the second call moves on to network two.
        Assert.Equal(2, ads.Count("delegateShowInterstitial = null"));
    }

    [Fact]
    public void NetworkOnesInterstitialShowsWhenItIsListedFirstAndLoaded()
    {
        using var ads = Ready();
        ads.Ads.FncShowInterstitialSplash();
        Assert.Equal("Network 1", ads.Showing!.Network);
        // The card is read only after a frame has run with the ad showing.
        ads.T.Step();
        // A test unit's ad says so on its card; the close control waits for its delay.
        var card = ads.Overlay.CardCanvas.SceneObject;
        Assert.True(ads.Overlay.CardCanvas.IsShown);
        Assert.True(card.Find("TestAd")!.ActiveSelf);
        Assert.False(card.Find("Close")!.ActiveSelf);
        Assert.True(ads.T.Log.Contains("delegateShowInterstitialSplash = ShowAdmobInterstitialSplash"));
        // Shown once: the splash object is used up until a new request.
        Assert.False(ads.Ads.admobInterstitialSplash!.IsLoaded());
        ads.Ads.ShowAdmobInterstitialSplash();
        Assert.True(ads.T.Log.Contains("Interstitial Splash is not ready yet."));
    }

    [Fact]
    public void AfterAPaidRewardTheNextInterstitialRequestIsSkippedAndTheOneAfterShows()
    {
        using var ads = Ready();
        ads.Ads.ShowRewardedAd();
        ads.WatchToEnd();
        Assert.True(ads.Ads.hasRewardedAdShown);

        // This request uses up the flag that the watched video set: it clears the flag and returns
        // before any network is tried, so no delegate line is logged.
        ads.Ads.FncShowInterstitial();
        Assert.Null(ads.Showing);
        Assert.False(ads.Ads.hasRewardedAdShown);
        Assert.DoesNotContain(ads.T.Log.Texts, l => l.StartsWith("delegateShowInterstitial"));

        ads.Ads.FncShowInterstitial();
        Assert.Equal(AdKind.Interstitial, ads.Showing!.Kind);
    }

    [Fact]
    public void ARewardedRequestTakesTheFirstReadyNetworkAndSkipsTheOthersSilently()
    {
        using var ads = Ready(admob: NeverFills);
        Assert.True(ads.Ads.FncCheckRewardedAvailable());
        // Network one never fills and None offers nothing, so the answer is false even though
        // network two, left out of this list, is ready.
        Assert.False(ads.Ads.FncCheckRewardedAvailable([AdNetworks.Admob, AdNetworks.None]));
        ads.Ads.FncShowRewarded();
        // Unlike an interstitial request, this one logs no null line for the network it passes
        // over.
        Assert.Equal(["delegateShowRewarded = ShowVidoraRewarded"], ads.T.Log.Texts.Where(l => l.StartsWith("delegateShow")));
        Assert.Equal(AdKind.RewardedVideo, ads.Showing!.Kind);
    }

    [Fact]
    public void ABannerShowsMovesHidesAndComesBackNewAtTheTop()
    {
        using var ads = Ready();
        var manager = ads.Ads;
        manager.FncShowBannerAtBottom(); // nothing to move yet
        Assert.Null(manager.admobBannerView);

        manager.FncShowBanner();
        ads.StepPastLoads();
        var first = ads.Networks.Screen.Banner!;
        Assert.Equal(AdPosition.Top, first.Position);
        Assert.True(ads.T.Log.Contains("HandleAdLoaded event received"));
        // Moves the banner already on screen; the reference taken before the call sees the new
        // position.
        manager.FncShowBannerAtBottom();
        Assert.Equal(AdPosition.Bottom, first.Position);

        manager.FncHideBanner();
        Assert.True(first.IsDestroyed);
        Assert.Null(manager.delegateShowBanner);
        Assert.Null(ads.Networks.Screen.Banner);

        manager.FncShowBanner();
        ads.StepPastLoads();
        var second = ads.Networks.Screen.Banner!;
        Assert.NotSame(first, second);
        // The earlier move to the bottom is not remembered: hiding destroyed that banner, and the
        // new one starts at the top.
        Assert.Equal(AdPosition.Top, second.Position);
    }

    [Fact]
    public void ABannerIsRequestedOnlyFromNetworkOne()
    {
        using var ads = Ready();
        ads.Ads.FncShowBanner([AdNetworks.Vidora]);
        Assert.Null(ads.Ads.delegateShowBanner);
        // Network two is passed over although it comes first, and the request goes to network one.
        ads.Ads.FncShowBanner([AdNetworks.Vidora, AdNetworks.Admob]);
        Assert.NotNull(ads.Ads.admobBannerView);
    }

    [Fact]
    public void TurningAdsBetweenLevelsOffRemovesTheBannerAndStopsInterstitialsButNotRewardedVideos()
    {
        using var ads = Ready();
        var manager = ads.Ads;
        Assert.True(manager.AdsBetweenLevels);
        manager.FncShowBanner();
        ads.StepPastLoads();

        manager.AdsBetweenLevels = false;
        // The fallback is 1, so reading 0 proves that the setting was stored and not merely
        // missing.
        Assert.Equal(0, ads.World.Preferences.GetInt(AdsManager.AdsBetweenLevelsKey, 1));
        Assert.Null(ads.Networks.Screen.Banner);
        // With the setting off, each of these three requests must end without an ad, even after
        // enough time for a banner to load.
        manager.FncShowBanner();
        manager.FncShowInterstitial();
        manager.FncShowInterstitialSplash();
        ads.StepPastLoads();
        Assert.Null(ads.Networks.Screen.Banner);
        Assert.Null(ads.Showing);

        manager.FncShowRewarded();
        Assert.Equal(AdKind.RewardedVideo, ads.Showing!.Kind);
    }
}
