/*
 * Chooses a network for each ad request, shows its ad and loads network 1's ads. The choice is
 * kept in a delegate field: interstitials and rewarded videos choose anew on each request, while
 * the banner's delegate stays set until the banner is hidden and so records that one exists. The
 * Request methods create or reload an ad, and the Show methods test readiness themselves because
 * they can also be called directly. AdsBetweenLevels is tested on the Fnc paths that request or
 * show banners and interstitials, not in the network methods behind them.
 */
using Sniper.AdSdk.NetworkOne;
using Sniper.AdSdk.NetworkTwo;

namespace Sniper.Game.Ads;

// Network choice, requests and the show operations behind the choices.
public sealed partial class AdsManager
{
    /// <summary>Requests a network 1 banner if none is chosen yet, else shows the existing one.</summary>
    public void FncShowBanner(List<AdNetworks>? ads = null)
    {
        if (!AdsBetweenLevels) return;
        // A second call finds the delegate set and only shows the existing view, so returning to
        // the menu creates no second banner.
        if (delegateShowBanner == null) FncRequestBanner(ads);
        else if (IsAdmobBanner) admobBannerView?.Show();
    }

    public void FncRequestBanner(List<AdNetworks>? ads = null)
    {
        if (!AdsBetweenLevels) return;
        foreach (var network in Resolve(ads))
        {
            // Only network 1 supplies banners, so a list of Vidora, Admob still picks Admob. A
            // list without Admob leaves the delegate unchanged.
            if (network != AdNetworks.Admob) continue;
            delegateShowBanner = RequestAdmobBanner;
            break;
        }
        delegateShowBanner?.Invoke();
    }

    public void FncShowBannerAtTop() => MoveBanner(AdPosition.Top);

    public void FncShowBannerAtBottom() => MoveBanner(AdPosition.Bottom);

    /// <summary>Destroys the banner and forgets the choice, so the next show creates a new one.</summary>
    public void FncHideBanner()
    {
        // The setting is not tested here, because its setter calls this after storing "off".
        if (!IsAdmobBanner) return;
        // Delegate and view are cleared together: with the delegate left set, FncShowBanner would
        // take the branch for an existing banner and request none.
        delegateShowBanner = null;
        admobBannerView?.Destroy();
        admobBannerView = null;
    }

    public void FncDestroyBanner() => FncHideBanner();

    /// <summary>
    /// The lambda stores the choice in this kind's own field, so one method serves both kinds; the
    /// two names are only for the log.
    /// </summary>
    public void FncShowInterstitial(List<AdNetworks>? ads = null) =>
        ChooseInterstitial(ads, admobInterstitial, ShowAdmobInterstitial, nameof(delegateShowInterstitial),
            nameof(ShowAdmobInterstitial), d => delegateShowInterstitial = d);

    public void FncShowInterstitialSplash(List<AdNetworks>? ads = null) =>
        ChooseInterstitial(ads, admobInterstitialSplash, ShowAdmobInterstitialSplash, nameof(delegateShowInterstitialSplash),
            nameof(ShowAdmobInterstitialSplash), d => delegateShowInterstitialSplash = d);

    /// <summary>Shows a rewarded video from the first listed network that has one ready.</summary>
    public void FncShowRewarded(List<AdNetworks>? ads = null)
    {
        // Cleared first, so an earlier choice is not invoked when no network has a video ready.
        delegateShowRewarded = null;
        foreach (var network in Resolve(ads))
        {
            if (network == AdNetworks.Admob && AdmobRewardedReady)
            {
                delegateShowRewarded = ShowAdmobRewardBasedVideo;
                World.Log.Info("delegateShowRewarded = ShowAdmobRewardBasedVideo");
                break;
            }
            if (network == AdNetworks.Vidora && Vidora.IsReady(ClsVidora.RewardedZone))
            {
                delegateShowRewarded = ShowVidoraRewarded;
                World.Log.Info("delegateShowRewarded = ShowVidoraRewarded");
                break;
            }
        }
        delegateShowRewarded?.Invoke();
    }

    /// <summary>
    /// Makes the same tests as FncShowRewarded without showing or choosing anything; keep the two
    /// in step, or a video may be offered that the show does not find.
    /// </summary>
    public bool FncCheckRewardedAvailable(List<AdNetworks>? ads = null)
    {
        foreach (var network in Resolve(ads))
        {
            if (network == AdNetworks.Admob && AdmobRewardedReady) return true;
            if (network == AdNetworks.Vidora && Vidora.IsReady(ClsVidora.RewardedZone)) return true;
        }
        return false;
    }

    /// <summary>Network 2's "rewardedVideo" placement only: the menu's energy video and the level's doubled reward.</summary>
    public void ShowRewardedAd()
    {
        if (Vidora.IsReady(RewardedPlacement)) Vidora.Show(RewardedPlacement, WithResult());
    }

    /// <summary>Shows network 2's placement <paramref name="zone"/> (empty: the default one) with the result callback.</summary>
    public void ShowVidoraAd(string zone)
    {
        // A finished ad in any zone shown from here pays the reward, since the callback does not
        // look at the zone.
        if (Vidora.IsReady(zone)) Vidora.Show(zone, WithResult());
    }

    public void RequestAdmobInterstitial()
    {
        admobInterstitial?.Destroy();
        admobInterstitial = Admob.CreateInterstitial(ClsAdmob.InterstitialId);
        // Handlers go on before LoadAd so that no early event is missed; each request makes a new
        // object and needs its own set.
        admobInterstitial.OnAdLoaded += OnFrameThread<EventArgs>(HandleInterstitialLoaded);
        admobInterstitial.OnAdFailedToLoad += OnFrameThread<AdFailedToLoadEventArgs>(HandleInterstitialFailedToLoad);
        admobInterstitial.OnAdOpening += OnFrameThread<EventArgs>(HandleInterstitialOpened);
        admobInterstitial.OnAdClosed += OnFrameThread<EventArgs>(HandleInterstitialClosed);
        admobInterstitial.OnAdLeavingApplication += OnFrameThread<EventArgs>(HandleInterstitialLeftApplication);
        admobInterstitial.LoadAd(NewRequest());
    }

    public void RequestAdmobInterstitialSplash()
    {
        admobInterstitialSplash?.Destroy();
        admobInterstitialSplash = Admob.CreateInterstitial(ClsAdmob.InterstitialSplashId);
        admobInterstitialSplash.OnAdLoaded += OnFrameThread<EventArgs>(HandleInterstitialSplashLoaded);
        admobInterstitialSplash.OnAdFailedToLoad += OnFrameThread<AdFailedToLoadEventArgs>(HandleInterstitialSplashFailedToLoad);
        admobInterstitialSplash.OnAdOpening += OnFrameThread<EventArgs>(HandleInterstitialSplashOpened);
        admobInterstitialSplash.OnAdClosed += OnFrameThread<EventArgs>(HandleInterstitialSplashClosed);
        admobInterstitialSplash.OnAdLeavingApplication += OnFrameThread<EventArgs>(HandleInterstitialSplashLeftApplication);
        admobInterstitialSplash.LoadAd(NewRequest());
    }

    /// <summary>
    /// Does nothing until InitializeAdmob has set the video object. The handlers are attached there
    /// and not here, because each reload would add another set and a reward would be paid
    /// repeatedly.
    /// </summary>
    public void RequestAdmobRewardBasedVideo() => admobRewardBasedVideo?.LoadAd(NewRequest(), ClsAdmob.RewardedVideoId);

    public void RequestAdmobBanner()
    {
        // FncRequestBanner can come here with a banner already on show, so the old one goes first.
        admobBannerView?.Destroy();
        admobBannerView = Admob.CreateBanner(ClsAdmob.BannerId, AdSize.SmartBanner, AdPosition.Top);
        admobBannerView.OnAdLoaded += OnFrameThread<EventArgs>(HandleAdLoaded);
        admobBannerView.OnAdFailedToLoad += OnFrameThread<AdFailedToLoadEventArgs>(HandleAdFailedToLoad);
        admobBannerView.OnAdOpening += OnFrameThread<EventArgs>(HandleAdOpened);
        admobBannerView.OnAdClosed += OnFrameThread<EventArgs>(HandleAdClosed);
        admobBannerView.OnAdLeavingApplication += OnFrameThread<EventArgs>(HandleAdLeftApplication);
        admobBannerView.LoadAd(NewRequest());
    }

    public void ShowAdmobInterstitial()
    {
        // A null ad gives null, which is not true, and so counts as not ready.
        if (admobInterstitial?.IsLoaded() == true) admobInterstitial.Show();
        else World.Log.Info("Interstitial is not ready yet.");
    }

    public void ShowAdmobInterstitialSplash()
    {
        if (admobInterstitialSplash?.IsLoaded() == true) admobInterstitialSplash.Show();
        else World.Log.Info("Interstitial Splash is not ready yet.");
    }

    public void ShowAdmobRewardBasedVideo()
    {
        if (AdmobRewardedReady) admobRewardBasedVideo!.Show();
        else World.Log.Info("Reward based video ad is not ready yet");
    }

    public void ShowVidoraInterstitial()
    {
        // Uses the default placement and passes no callback, so watching this ad to the end pays
        // nothing.
        if (Vidora.IsReady())
        {
            Vidora.Show();
            World.Log.Info("Show Vidora Interstitial");
        }
        else
        {
            World.Log.Info("Vidora Interstitial not loaded");
        }
    }

    public void ShowVidoraRewarded()
    {
        if (Vidora.IsReady(ClsVidora.RewardedZone)) Vidora.Show(ClsVidora.RewardedZone, WithResult());
    }

    /// <summary>
    /// An interstitial request: skipped once after a paid reward; otherwise the first listed network with
    /// its ad ready is chosen (one log line per entry looked at) and shown.
    /// </summary>
    private void ChooseInterstitial(List<AdNetworks>? ads, InterstitialAd? admobAd, Action showAdmob, string field,
        string admobName, Action<Action?> choose)
    {
        // Tested before the skip flag, so a request made with the setting off does not use up the
        // skip.
        if (!AdsBetweenLevels) return;
        if (hasRewardedAdShown)
        {
            // Normal and splash requests share the flag: if a splash request is skipped, the next
            // normal one goes ahead.
            hasRewardedAdShown = false;
            return;
        }
        Action? chosen = null;
        // The field stays null when no listed network has an ad.
        choose(null);
        foreach (var network in Resolve(ads))
        {
            if (network == AdNetworks.Admob && admobAd?.IsLoaded() == true)
            {
                chosen = showAdmob;
                World.Log.Info($"{field} = {admobName}");
                break;
            }
            if (network == AdNetworks.Vidora && Vidora.IsReady())
            {
                chosen = ShowVidoraInterstitial;
                World.Log.Info($"{field} = {nameof(ShowVidoraInterstitial)}");
                break;
            }
            // With Admob, Vidora listed and only Vidora ready, the log shows "= null" first and
            // then "= ShowVidoraInterstitial".
            World.Log.Info($"{field} = null");
        }
        choose(chosen);
        chosen?.Invoke();
    }

    private void MoveBanner(AdPosition position)
    {
        // Does nothing without a chosen banner, so the menu can call it straight after
        // FncShowBanner even with the setting off.
        if (IsAdmobBanner) admobBannerView?.SetPosition(position);
    }

    /// <summary>
    /// Delegates compare by target and method, so the new delegate made here equals the stored one.
    /// </summary>
    private bool IsAdmobBanner => delegateShowBanner == (Action)RequestAdmobBanner;

    private bool AdmobRewardedReady => admobRewardBasedVideo?.IsLoaded() == true;

    /// <summary>
    /// A null or an empty list both mean the scene's own list, in its order.
    /// </summary>
    private List<AdNetworks> Resolve(List<AdNetworks>? ads) => ads is { Count: > 0 } ? ads : IncludedAdNetworks;

    private ShowOptions WithResult() => new() { resultCallback = VidoraAdCallbackHandleShowResult };

    private static AdRequest NewRequest() => new AdRequest.Builder().Build();
}
