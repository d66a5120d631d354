/*
 * Checks which ads manager survives scene changes and what it passes to the networks when it
 * starts them. AdsWorld puts a manager in every scene it loads, so each Go brings a rival copy
 * that has to give way to the first. The other tests choose the listed networks and test modes
 * through AdsWorld, then compare the manager's settings with what the networks received.
 */
using Sniper.AdSdk.NetworkOne;
using Sniper.Game.Ads;

namespace Sniper.Game.Tests.Ads;

public class AdsManagerLifetimeTests
{
    [Fact]
    public void TheFirstManagerStaysUnderItsHolderAndEveryLaterCopyRemovesItself()
    {
        using var ads = new AdsWorld();
        var first = ads.Ads;
        ads.Go(1);
        ads.Go(2);
        var holder = first.SceneObject.Parent!;
        Assert.Equal(AdsManager.HolderName, holder.Name);
        // Inactive objects are searched too, so a copy that was merely switched off would fail the
        // test. Three scenes were loaded, and one manager may be left.
        Assert.Same(first, Assert.Single(ads.World.FindAll<AdsManager>(includeInactive: true)));
        Assert.Same(holder, Assert.Single(ads.World.AllObjects(), o => o.Name == AdsManager.HolderName));
        Assert.Same(first, ads.Ads);
        // The copies never started the networks again: one interstitial and one splash request at start.
        ads.StepPastLoads();
        Assert.Equal(2, ads.Count("HandleInterstitialLoaded event received"));
    }

    [Fact]
    public void NetworkOneInTestModeUsesTheTestUnitsAndTheInterstitialUnitForTheSplash()
    {
        using var ads = new AdsWorld(admobTest: true);
        var admob = ads.Ads.ClsAdmob;
        Assert.Equal(NetworkOneSdk.TestAppId, admob.AppId);
        Assert.Equal(NetworkOneSdk.TestBannerId, admob.BannerId);
        Assert.Equal(NetworkOneSdk.TestInterstitialId, admob.InterstitialId);
        Assert.Equal(NetworkOneSdk.TestInterstitialId, admob.InterstitialSplashId);
        Assert.Equal(NetworkOneSdk.TestRewardedVideoId, admob.RewardedVideoId);
        Assert.Equal(NetworkOneSdk.TestAppId, ads.Networks.NetworkOne.AppId);
        // Reads the unit from the ad object itself, so the test covers the request as well as the
        // settings.
        Assert.Equal(NetworkOneSdk.TestInterstitialId, ads.Ads.admobInterstitialSplash!.UnitId);
        ads.StepPastLoads();
        Assert.True(ads.Ads.admobInterstitialSplash.IsTest);
        Assert.True(ads.Ads.admobRewardBasedVideo!.IsLoaded());
    }

    [Theory]
    [InlineData("", "", "rewardedVideo")]
    [InlineData("my-game", "my-game", "rewardedVideo")]
    public void NetworkTwoInTestModeKeepsAConfiguredGameIdAndAlwaysUsesTheRewardedPlacement(string appId, string expectedId, string zone)
    {
        // With no network listed, nothing starts during construction. The test can then change the
        // identifiers, list Vidora and start it by hand.
        using var ads = new AdsWorld(networks: [], vidoraTest: true);
        var manager = ads.Ads;
        manager.ClsVidora.AppId = appId;
        // A placement that must be overwritten, whereas the game id set above it must be kept.
        manager.ClsVidora.RewardedZone = "elsewhere";
        manager.IncludedAdNetworks = [AdNetworks.Vidora];
        manager.IntializeAdNetworks();
        Assert.Equal(expectedId, manager.ClsVidora.AppId);
        Assert.Equal(zone, manager.ClsVidora.RewardedZone);
        Assert.Equal(expectedId, ads.Networks.NetworkTwo.GameId);
        Assert.True(ads.Networks.NetworkTwo.IsTest);
    }

    [Fact]
    public void WithTheProductionIdentifiersNetworkOneHasNoRewardedUnitAndItsLoadFails()
    {
        using var ads = new AdsWorld(admobTest: false);
        Assert.Equal("", ads.Ads.ClsAdmob.RewardedVideoId);
        ads.StepPastLoads();
        Assert.False(ads.Ads.admobRewardBasedVideo!.IsLoaded());
        Assert.True(ads.T.Log.Contains("HandleRewardBasedVideoFailedToLoad event received with message: No ad unit id"));
        Assert.False(ads.Ads.FncCheckRewardedAvailable([AdNetworks.Admob]));
        // One listed network with a loaded video is enough: Admob alone gives false, and adding
        // Vidora gives true.
        Assert.True(ads.Ads.FncCheckRewardedAvailable([AdNetworks.Admob, AdNetworks.Vidora]));
    }

    [Fact]
    public void OnlyListedNetworksStartAndNoBannerIsRequestedAtStart()
    {
        // None is accepted in the list and starts nothing.
        using var ads = new AdsWorld(networks: [AdNetworks.None, AdNetworks.Vidora]);
        Assert.False(ads.Networks.NetworkOne.IsInitialized);
        Assert.True(ads.Networks.NetworkTwo.IsInitialized);
        Assert.Null(ads.Ads.admobInterstitial);
        Assert.Null(ads.Ads.delegateShowBanner);
        ads.StepPastLoads();
        Assert.Null(ads.Networks.Screen.Banner);
    }
}
