/*
 * Follows a reward from a network's result to the payment. Results enter through
 * VidoraAdCallbackHandleShowResult, called directly or by an ad that is played, or through network
 * one's own events. They come out as log lines, as flags on the managers, as a call of
 * delChangeMoneyInBank and as saved cash. Several tests put a recorder in delChangeMoneyInBank,
 * after any scene change, to count payments without touching the cash. Network one's events are
 * handled at the next frame, so a test must step before it reads their effect.
 */
using Sniper.AdSdk;
using Sniper.AdSdk.NetworkTwo;
using Sniper.Engine.Core;
using Sniper.Game.Ads;
using Sniper.Game.Core;
using Sniper.Game.Economy;
using Sniper.Game.Level;

namespace Sniper.Game.Tests.Ads;

public class AdRewardTests
{
    /// <summary>
    /// Being a component gives the registered delegate a target that goes away with its scene. The
    /// test keeps its own reference, so Calls can still be read afterwards.
    /// </summary>
    private sealed class Payee : Component
    {
        public int Calls;
        public void Pay(int value) => Calls++;
    }

    /// <summary>Scenes 2 and 3 hold a level controller, as the game's map scenes do.</summary>
    private static AdsWorld WithLevels() => new(eachScene: scene =>
    {
        // In scenes 0 and 1 no controller is made, so a search for GameManager there gives null.
        if (scene.Index >= AdsManager.FirstLevelSceneIndex) scene.CreateObject(nameof(GameManager)).AddComponent<GameManager>();
    });

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void AFinishedVideoRaisesTheFlagsOfItsSceneAndCallsTheRegisteredOperation(int scene)
    {
        using var ads = WithLevels();
        ads.Go(scene);
        var values = new List<int>();
        ads.Ads.delChangeMoneyInBank = values.Add;
        var level = ads.World.FindFirst<GameManager>();
        // Looked up before the result arrives and null in all four scenes. The IAPManager found in
        // scene 1 further down was therefore created while the result was handled.
        var purchases = ads.World.FindFirst<IAPManager>();

        ads.Ads.VidoraAdCallbackHandleShowResult(ShowResult.Finished);

        Assert.True(ads.T.Log.Contains("The ad was successfully shown."));
        Assert.True(ads.Ads.hasRewardedAdShown);
        Assert.Equal([AdsManager.RewardValue], values);
        // Without a level controller the flag reads as false: scene 0 expects false and gets it
        // from the null level, while scene 2 needs the real flag to be true.
        Assert.Equal(scene >= 2, level?.hasRewardedAdFinished ?? false);
        Assert.Equal(scene == 1, ads.World.FindFirst<IAPManager>()?.hasRewardedAdShown ?? false);
        Assert.Null(purchases);
        if (scene != 1) Assert.Null(ads.World.FindFirst<IAPManager>());
    }

    [Fact]
    public void ARewardedVideoWatchedInTheMenuPaysTheMenusCashOnce()
    {
        using var ads = new AdsWorld();
        ads.Go(1);
        ads.StepPastLoads();
        ads.Ads.ShowRewardedAd();
        ads.WatchToEnd();
        // The extra frames give a second payment the chance to arrive. No recorder is registered
        // here, so the 200 comes from the game's own payment.
        ads.T.Step(3);
        Assert.Equal(200, SaveManager.Instance.state.cash);
    }

    [Theory]
    [InlineData(ShowResult.Skipped, "The ad was skipped before reaching the end.", false)]
    [InlineData(ShowResult.Failed, "The ad failed to be shown.", true)]
    public void ASkippedOrFailedVideoPaysNothing(ShowResult result, string line, bool isError)
    {
        using var ads = WithLevels();
        ads.Go(2);
        var values = new List<int>();
        ads.Ads.delChangeMoneyInBank = values.Add;
        ads.Ads.VidoraAdCallbackHandleShowResult(result);
        Assert.True(ads.T.Log.Contains(line));
        // Both outcomes are logged, but only the failure may be logged as an error.
        Assert.Equal(isError, ads.T.Log.Errors.Contains(line));
        Assert.Empty(values);
        Assert.False(ads.Ads.hasRewardedAdShown);
        Assert.False(ads.World.FindFirst<GameManager>()!.hasRewardedAdFinished);
    }

    [Fact]
    public void AVideoSkippedOnTheNetworkReachesTheManagerAsSkippedAndPaysNothing()
    {
        using var ads = new AdsWorld();
        ads.Go(1);
        ads.StepPastLoads();
        ads.Ads.ShowRewardedAd();
        // Ten frames let the video run for a while without reaching its end; a completed one would
        // pay instead of counting as skipped.
        ads.T.Step(10);
        ads.Skip();
        ads.T.Step(2);
        Assert.True(ads.T.Log.Contains("The ad was skipped before reaching the end."));
        Assert.Equal(0, SaveManager.Instance.state.cash);
        Assert.False(ads.Ads.hasRewardedAdShown);
    }

    [Theory]
    [InlineData(10.0, "HandleRewardBasedVideoRewarded event received for 10 coins")]
    [InlineData(2.5, "HandleRewardBasedVideoRewarded event received for 2.5 coins")]
    public void NetworkOnesRewardIsLoggedAsAPlainNumberAndPays(double amount, string line)
    {
        // Network one is the only network listed, so the video shown must be its own.
        using var ads = new AdsWorld(networks: [AdNetworks.Admob], admob: AdsWorld.Quick with { RewardAmount = amount });
        ads.StepPastLoads();
        var values = new List<int>();
        ads.Ads.delChangeMoneyInBank = values.Add;
        ads.Ads.FncShowRewarded();
        ads.WatchToEnd();
        Assert.True(ads.T.Log.Contains(line));
        // The network's amount appears in the log but does not set the payment: 2.5 coins still
        // pay one RewardValue.
        Assert.Equal([AdsManager.RewardValue], values);
        string[] order = ["HandleRewardBasedVideoOpened event received", "HandleRewardBasedVideoStarted event received", line, "HandleRewardBasedVideoClosed event received"];
        // Other log lines are filtered out first, so the comparison checks the order of these four
        // and also that none of them occurs twice.
        Assert.Equal(order, ads.T.Log.Texts.Where(order.Contains));
        // Closed: the video is loaded again.
        ads.StepPastLoads();
        // One load was made at start and the second one after the close.
        Assert.Equal(2, ads.Count("HandleRewardBasedVideoLoaded event received"));
    }

    [Fact]
    public void ClosingTheSplashRequestsOneNormalInterstitialAndNotTheSplashAgain()
    {
        using var ads = new AdsWorld(networks: [AdNetworks.Admob]);
        ads.StepPastLoads();
        // Both objects are remembered before the close, so that the checks below can tell a kept
        // ad from a replaced one.
        var splash = ads.Ads.admobInterstitialSplash;
        var normal = ads.Ads.admobInterstitial;
        ads.Ads.FncShowInterstitialSplash();
        Assert.False(ads.Showing!.Close()); // the close control is not there yet
        // The close control comes after 0.5 s, so 0.6 s is just past it.
        ads.T.StepSeconds(0.6f);
        Assert.True(ads.Showing.Close());
        ads.T.Step(2);
        ads.StepPastLoads();
        Assert.Same(splash, ads.Ads.admobInterstitialSplash);
        // The splash object is the same but no longer loaded: showing it used it up and nothing
        // requested it again.
        Assert.False(splash!.IsLoaded());
        Assert.NotSame(normal, ads.Ads.admobInterstitial);
        Assert.True(normal!.IsDestroyed);
        Assert.True(ads.Ads.admobInterstitial!.IsLoaded());
        // The interstitial and the splash loaded at start make two, and the replacement of the
        // normal interstitial makes three.
        Assert.Equal(3, ads.Count("HandleInterstitialLoaded event received"));
        Assert.Equal(1, ads.Count("HandleInterstitialClosed event received"));
    }

    [Fact]
    public void EveryNormalInterstitialThatOpensPaysItsCashInAnySceneAndTheSplashPaysNone()
    {
        // With no close delay, each ad can be closed after the two frames that the test steps.
        using var ads = new AdsWorld(networks: [AdNetworks.Admob], admob: AdsWorld.Quick with { CloseDelay = 0f });
        ads.Go(2);
        ads.StepPastLoads();
        ads.Ads.FncShowInterstitialSplash();
        ads.T.Step(2);
        Assert.Equal(1, ads.Count("HandleInterstitialOpened event received"));
        Assert.Null(ads.World.FindFirst<IAPManager>());
        ads.Showing!.Close();
        for (int i = 0; i < 2; i++)
        {
            // Waits for the interstitial that was requested when the previous ad closed; without
            // this there would be none to show.
            ads.StepPastLoads();
            ads.Ads.FncShowInterstitial();
            ads.T.Step(2);
            Assert.True(ads.Showing!.Close());
        }
        ads.T.Step(2);
        // Two normal interstitials at 50 each make 100, so the splash added nothing.
        Assert.Equal(100, SaveManager.Instance.state.cash);
    }

    [Fact]
    public void ARegistrationWhoseSceneIsGoneIsNotCalled()
    {
        using var ads = new AdsWorld();
        ads.Go(1);
        var payee = ads.World.CreateObject("Payee").AddComponent<Payee>();
        ads.Ads.delChangeMoneyInBank = payee.Pay;
        ads.Ads.ChangeMoneyInBank();
        // This first payment shows that the registration works, so the unchanged count after the
        // scene change means the call was left out.
        Assert.Equal(1, payee.Calls);
        ads.Go(0);
        ads.Ads.VidoraAdCallbackHandleShowResult(ShowResult.Finished);
        Assert.Equal(1, payee.Calls);
        // The result itself is still handled although the payee is gone.
        Assert.True(ads.Ads.hasRewardedAdShown);
    }

    [Fact]
    public void NetworkOneEventsFromManyThreadsAreEachHandledOnceOnTheFrameThreadAtTheNextFrame()
    {
        const int threads = 6, perThread = 1000;
        using var ads = new AdsWorld(networks: [AdNetworks.Admob]);
        ads.StepPastLoads();
        // The test's own thread steps the world, so it is the frame thread the handlers must run
        // on.
        int frameThread = Environment.CurrentManagedThreadId;
        int calls = 0, offThread = 0;
        ads.Ads.delChangeMoneyInBank = _ =>
        {
            calls++; // not atomic: a handler off the frame thread would also lose counts
            if (Environment.CurrentManagedThreadId != frameThread) offThread++;
        };
        var video = ads.Ads.admobRewardBasedVideo!;
        // Holds the six threads until all have started, so that their events really overlap.
        var start = new Barrier(threads);
        var raisers = Enumerable.Range(0, threads).Select(_ => new Thread(() =>
        {
            start.SignalAndWait();
            for (int i = 0; i < perThread; i++) video.RaiseRewarded();
        })).ToList();
        raisers.ForEach(t => t.Start());
        // All 6000 events have been raised once the threads are joined. The zero counts that
        // follow therefore show that raising an event only queues it.
        raisers.ForEach(t => t.Join());

        Assert.Equal(0, calls);
        Assert.Equal(0, ads.Count("HandleRewardBasedVideoRewarded event received for 10 coins"));
        ads.T.Step();
        Assert.Equal(threads * perThread, calls);
        Assert.Equal(0, offThread);
        Assert.Equal(threads * perThread, ads.Count("HandleRewardBasedVideoRewarded event received for 10 coins"));
        // A second frame finds the queue empty; an event left in it would be paid twice.
        ads.T.Step();
        Assert.Equal(threads * perThread, calls);
    }
}
