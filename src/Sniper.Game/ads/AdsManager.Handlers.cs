/*
 * Logs what the ad networks report, reloads network 1's ads and starts the payment for watched
 * videos. Network 1's handlers are attached through OnFrameThread, so they may touch scene
 * objects; network 2 has a single callback, handed over in the show options. When an interstitial,
 * a splash or a rewarded video closes, its handler requests an ad for the next show. Earned
 * rewards from both networks meet in RewardSteps, which sets the flags other components read and
 * then calls the registered reward operation.
 */
using System.Globalization;
using Sniper.AdSdk.NetworkOne;
using Sniper.AdSdk.NetworkTwo;
using Sniper.Game.Economy;

namespace Sniper.Game.Ads;

// Network 1's event handlers and network 2's result callback; every one runs on the frame thread.
public sealed partial class AdsManager
{
    /// <summary>
    /// The normal and the splash handlers share these texts, so a log line does not tell which of
    /// the two ads raised the event.
    /// </summary>
    private const string InterstitialLoaded = "HandleInterstitialLoaded event received";
    private const string InterstitialFailed = "HandleInterstitialFailedToLoad event received with message: ";
    private const string InterstitialOpened = "HandleInterstitialOpened event received";
    private const string InterstitialClosed = "HandleInterstitialClosed event received";
    private const string InterstitialLeft = "HandleInterstitialLeftApplication event received";

    public void HandleAdLoaded(object? sender, EventArgs args) => World.Log.Info("HandleAdLoaded event received");

    public void HandleAdFailedToLoad(object? sender, AdFailedToLoadEventArgs args) =>
        World.Log.Info("HandleFailedToReceiveAd event received with message: " + args.Message);

    public void HandleAdOpened(object? sender, EventArgs args) => World.Log.Info("HandleAdOpened event received");

    public void HandleAdClosed(object? sender, EventArgs args) => World.Log.Info("HandleAdClosed event received");

    public void HandleAdLeftApplication(object? sender, EventArgs args) => World.Log.Info("HandleAdLeftApplication event received");

    public void HandleInterstitialLoaded(object? sender, EventArgs args) => World.Log.Info(InterstitialLoaded);

    /// <summary>
    /// Nothing else is needed for the choice of network: ChooseInterstitial asks IsLoaded itself
    /// and passes on to the next listed network.
    /// </summary>
    public void HandleInterstitialFailedToLoad(object? sender, AdFailedToLoadEventArgs args) =>
        World.Log.Info(InterstitialFailed + args.Message);

    /// <summary>A normal interstitial opened, in any scene: the purchase menu pays its interstitial cash.</summary>
    public void HandleInterstitialOpened(object? sender, EventArgs args)
    {
        // Set on the opening event and not at the show call, so a request that found no ad ready
        // leaves the flag alone.
        IAPManager.Instance.hasInterstitialAdShown = true;
        World.Log.Info(InterstitialOpened);
    }

    public void HandleInterstitialClosed(object? sender, EventArgs args)
    {
        World.Log.Info(InterstitialClosed);
        // The request destroys the closed ad and loads another one into the same field.
        RequestAdmobInterstitial();
    }

    public void HandleInterstitialLeftApplication(object? sender, EventArgs args) => World.Log.Info(InterstitialLeft);

    public void HandleInterstitialSplashLoaded(object? sender, EventArgs args) => World.Log.Info(InterstitialLoaded);

    public void HandleInterstitialSplashFailedToLoad(object? sender, AdFailedToLoadEventArgs args) =>
        World.Log.Info(InterstitialFailed + args.Message);

    public void HandleInterstitialSplashOpened(object? sender, EventArgs args) => World.Log.Info(InterstitialOpened);

    /// <summary>The splash closed: a normal interstitial is requested; the splash is not requested again.</summary>
    public void HandleInterstitialSplashClosed(object? sender, EventArgs args)
    {
        World.Log.Info(InterstitialClosed);
        // This replaces whatever ad admobInterstitial holds at that moment, loaded or not.
        RequestAdmobInterstitial();
    }

    public void HandleInterstitialSplashLeftApplication(object? sender, EventArgs args) => World.Log.Info(InterstitialLeft);

    public void HandleRewardBasedVideoLoaded(object? sender, EventArgs args) =>
        World.Log.Info("HandleRewardBasedVideoLoaded event received");

    public void HandleRewardBasedVideoFailedToLoad(object? sender, AdFailedToLoadEventArgs args) =>
        World.Log.Info("HandleRewardBasedVideoFailedToLoad event received with message: " + args.Message);

    public void HandleRewardBasedVideoOpened(object? sender, EventArgs args) =>
        World.Log.Info("HandleRewardBasedVideoOpened event received");

    public void HandleRewardBasedVideoStarted(object? sender, EventArgs args) =>
        World.Log.Info("HandleRewardBasedVideoStarted event received");

    public void HandleRewardBasedVideoRewarded(object? sender, Reward args)
    {
        // The network's amount and type are only logged; what the player gets is decided by the
        // registered operation and by the components that read the flags.
        World.Log.Info("HandleRewardBasedVideoRewarded event received for "
            + args.Amount.ToString(CultureInfo.InvariantCulture) + " " + args.Type);
        RewardSteps();
    }

    public void HandleRewardBasedVideoClosed(object? sender, EventArgs args)
    {
        World.Log.Info("HandleRewardBasedVideoClosed event received");
        // Runs after every close, rewarded or not. The video object is kept with its handlers, so
        // it is only loaded again.
        RequestAdmobRewardBasedVideo();
    }

    public void HandleRewardBasedVideoLeftApplication(object? sender, EventArgs args) =>
        World.Log.Info("HandleRewardBasedVideoLeftApplication event received");

    /// <summary>Network 2's show result: only a video watched to the end pays.</summary>
    public void VidoraAdCallbackHandleShowResult(ShowResult result)
    {
        switch (result)
        {
            case ShowResult.Finished:
                World.Log.Info("The ad was successfully shown.");
                // In the menu (scene 1) this flags the purchase menu; from scene 2 on it flags the
                // level's controller, if there is one.
                RewardSteps();
                break;
            // Skipped and failed shows do not set hasRewardedAdShown, so they do not cost the next
            // interstitial request its ad.
            case ShowResult.Skipped:
                World.Log.Info("The ad was skipped before reaching the end.");
                break;
            case ShowResult.Failed:
                World.Log.Error("The ad failed to be shown.");
                break;
        }
    }
}
