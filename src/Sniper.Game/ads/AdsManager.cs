using Sniper.AdSdk;
using Sniper.AdSdk.NetworkOne;
using Sniper.AdSdk.NetworkTwo;
using Sniper.Engine.Core;
using Sniper.Engine.Timing;
using Sniper.Game.Core;
using Sniper.Game.Platform;

namespace Sniper.Game.Ads;

/// <summary>
/// The one door to the two ad networks, kept for the whole run under "AdsManagerHolder". Every show
/// request walks a list of networks and uses the first with an ad ready. Requests and shows are in
/// AdsManager.Requests.cs, the networks' event handlers in AdsManager.Handlers.cs, the rewards in
/// AdsManager.Rewards.cs.
/// </summary>
[NeverCopied]
public sealed partial class AdsManager : GenericSingleton<AdsManager>
{
    public const string HolderName = "AdsManagerHolder";
    public const string RewardedPlacement = NetworkTwoSdk.RewardedPlacement;

    /// <summary>Preference key of the player's "ads between levels" setting (1 on, 0 off).</summary>
    public const string AdsBetweenLevelsKey = "AdsBetweenLevels";

    // Set in the scene.
    public List<AdNetworks> IncludedAdNetworks = [];
    public ClassAdmob ClsAdmob = new();
    public ClassVidora ClsVidora = new();

    public Action? delegateShowBanner;
    public Action? delegateShowInterstitial;
    public Action? delegateShowInterstitialSplash;
    public Action? delegateShowRewarded;

    /// <summary>A rewarded video has paid: the next interstitial or splash request is skipped and clears this.</summary>
    public bool hasRewardedAdShown;

    public BannerView? admobBannerView;
    public InterstitialAd? admobInterstitial;
    public InterstitialAd? admobInterstitialSplash;
    public RewardBasedVideoAd? admobRewardBasedVideo;

    /// <summary>The scene controller's reward operation, called when a rewarded video pays; one at a time.</summary>
    public DelChangeMoneyInBank? delChangeMoneyInBank;

    private AdSdkRuntime? networks;
    private MainThreadQueue? frameThread;
    private bool removed;

    /// <summary>
    /// The player's "ads between levels" setting, kept in the preferences; on unless turned off. Off, no
    /// banner or interstitial is shown (and a banner on show goes); rewarded videos, which the player asks
    /// for, stay.
    /// </summary>
    public bool AdsBetweenLevels
    {
        get => World.Preferences.GetInt(AdsBetweenLevelsKey, 1) != 0;
        set
        {
            World.Preferences.SetInt(AdsBetweenLevelsKey, value ? 1 : 0);
            if (!value) FncDestroyBanner();
        }
    }

    private NetworkOneSdk Admob => Networks.NetworkOne;
    private NetworkTwoSdk Vidora => Networks.NetworkTwo;
    private AdSdkRuntime Networks => networks ??= AdSdkRuntime.Of(World);
    private ProductInfo Product => PlatformServices.Of(World).Product;

    protected override void OnCreated()
    {
        SetParent(HolderName);
        var holder = SceneObject.Parent!;
        World.KeepAlive(holder);
        if (holder.Children.Count < 2) return;
        // The manager that came later removes itself; the first one stays.
        var later = holder.Children[1];
        if (later == SceneObject) removed = true;
        World.Destroy(later);
    }

    protected override void OnStarted()
    {
        if (removed) return;
        IntializeAdNetworks();
    }

    /// <summary>Starts the networks in the order of <see cref="IncludedAdNetworks"/>; no banner is requested.</summary>
    public void IntializeAdNetworks()
    {
        foreach (var network in IncludedAdNetworks)
        {
            if (network == AdNetworks.Admob) InitializeAdmob();
            else if (network == AdNetworks.Vidora) InitializeVidora();
        }
    }

    /// <summary>Copies the production identifiers of the product settings into the two network records.</summary>
    public void FncGetAdIdsFromProductInfo()
    {
        var product = Product;
        ClsAdmob.AppId = product.AdmobAppId;
        ClsAdmob.BannerId = product.AdmobBannerId;
        ClsAdmob.InterstitialId = product.AdmobInterstitialId;
        ClsAdmob.InterstitialSplashId = product.AdmobInterstitialSplashId;
        ClsAdmob.RewardedVideoId = product.AdmobRewardedVideoId;
        ClsVidora.AppId = product.VidoraAppId;
    }

    private void InitializeAdmob()
    {
        if (ClsAdmob.IsTest)
        {
            ClsAdmob.AppId = ProductInfo.TestAdmobAppId;
            ClsAdmob.BannerId = ProductInfo.TestAdmobBannerId;
            ClsAdmob.InterstitialId = ProductInfo.TestAdmobInterstitialId;
            ClsAdmob.InterstitialSplashId = ProductInfo.TestAdmobInterstitialId; // there is no splash test unit
            ClsAdmob.RewardedVideoId = ProductInfo.TestAdmobRewardedVideoId;
        }
        Admob.Initialize(ClsAdmob.AppId);
        RequestAdmobInterstitial();
        RequestAdmobInterstitialSplash();
        admobRewardBasedVideo = Admob.RewardBasedVideo;
        admobRewardBasedVideo.OnAdLoaded += OnFrameThread<EventArgs>(HandleRewardBasedVideoLoaded);
        admobRewardBasedVideo.OnAdFailedToLoad += OnFrameThread<AdFailedToLoadEventArgs>(HandleRewardBasedVideoFailedToLoad);
        admobRewardBasedVideo.OnAdOpening += OnFrameThread<EventArgs>(HandleRewardBasedVideoOpened);
        admobRewardBasedVideo.OnAdStarted += OnFrameThread<EventArgs>(HandleRewardBasedVideoStarted);
        admobRewardBasedVideo.OnAdRewarded += OnFrameThread<Reward>(HandleRewardBasedVideoRewarded);
        admobRewardBasedVideo.OnAdClosed += OnFrameThread<EventArgs>(HandleRewardBasedVideoClosed);
        admobRewardBasedVideo.OnAdLeavingApplication += OnFrameThread<EventArgs>(HandleRewardBasedVideoLeftApplication);
        RequestAdmobRewardBasedVideo();
    }

    private void InitializeVidora()
    {
        if (ClsVidora.IsTest)
        {
            if (string.IsNullOrEmpty(ClsVidora.AppId)) ClsVidora.AppId = Product.TestVidoraAppId;
            ClsVidora.RewardedZone = RewardedPlacement;
        }
        Vidora.Initialize(ClsVidora.AppId, ClsVidora.IsTest);
    }

    /// <summary>
    /// Wraps a handler so that network 1's event, raised on the network's own thread, only queues it: it
    /// runs on the frame thread when the next frame drains the main-thread queue.
    /// </summary>
    private EventHandler<TArgs> OnFrameThread<TArgs>(Action<object?, TArgs> handler)
    {
        var queue = frameThread ??= World.MainThread;
        return (sender, args) => queue.Enqueue(() => handler(sender, args));
    }
}
