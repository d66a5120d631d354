namespace Sniper.AdSdk.NetworkOne;

/// <summary>
/// Simulated ad network 1: banners, interstitials and one rewarded-video object, served offline. A load
/// answers after <see cref="AdNetworkSettings.LoadDelay"/> seconds and fills at the configured rate;
/// every event is raised on the network's own thread.
/// </summary>
public sealed class NetworkOneSdk : IDisposable
{
    // The network's published test units: ads served for them are always test ads.
    public const string TestAppId = "n1-test-app-0000";
    public const string TestBannerId = "n1-test-banner-0001";
    public const string TestInterstitialId = "n1-test-interstitial-0002";
    public const string TestRewardedVideoId = "n1-test-rewarded-0003";

    private readonly Random random;
    private RewardBasedVideoAd? rewardedVideo;

    internal NetworkOneSdk(AdNetworkSettings settings, AdScreen screen, AdTimeline timeline, int seed)
    {
        Settings = settings;
        Screen = screen;
        Timeline = timeline;
        random = new Random(seed);
    }

    public AdNetworkSettings Settings { get; }

    /// <summary>The application identifier given at initialisation; null before it.</summary>
    public string? AppId { get; private set; }

    public bool IsInitialized => AppId != null;

    /// <summary>The one rewarded-video object of the network.</summary>
    public RewardBasedVideoAd RewardBasedVideo => rewardedVideo ??= new RewardBasedVideoAd(this);

    internal AdScreen Screen { get; }
    internal AdTimeline Timeline { get; }
    internal EventThread Events { get; } = new();

    public static bool IsTestUnit(string unitId) =>
        unitId is TestBannerId or TestInterstitialId or TestRewardedVideoId;

    public void Initialize(string appId) => AppId = appId ?? "";

    public BannerView CreateBanner(string unitId, AdSize size, AdPosition position) => new(this, unitId, size, position);

    public InterstitialAd CreateInterstitial(string unitId) => new(this, unitId);

    /// <summary>Why a load of <paramref name="unitId"/> fails now, or null when it fills.</summary>
    internal string? LoadProblem(string unitId)
    {
        if (!IsInitialized) return "The network is not initialised";
        if (string.IsNullOrEmpty(unitId)) return "No ad unit id";
        return AdFill.Fills(Settings.FillRate, random) ? null : "No fill";
    }

    public void Dispose() => Events.Dispose();
}
