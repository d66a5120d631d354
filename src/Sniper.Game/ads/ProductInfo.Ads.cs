using Sniper.AdSdk.NetworkOne;

namespace Sniper.Game.Ads;

// The ad networks' account settings; the production ones are read with the rest of the product settings.
public sealed partial record ProductInfo
{
    public string AdmobAppId { get; init; } = "";
    public string AdmobBannerId { get; init; } = "";
    public string AdmobInterstitialId { get; init; } = "";
    public string AdmobInterstitialSplashId { get; init; } = "";

    /// <summary>Empty: in production, network 1 has no rewarded-video unit.</summary>
    public string AdmobRewardedVideoId { get; init; } = "";

    public string VidoraAppId { get; init; } = "";
    public const string VidoraRewardedZone = AdsManager.RewardedPlacement;

    // Network 1's published test identifiers.
    public const string TestAdmobAppId = NetworkOneSdk.TestAppId;
    public const string TestAdmobBannerId = NetworkOneSdk.TestBannerId;
    public const string TestAdmobInterstitialId = NetworkOneSdk.TestInterstitialId;
    public const string TestAdmobRewardedVideoId = NetworkOneSdk.TestRewardedVideoId;

    public string TestVidoraAppId { get; init; } = "";
    public const string TestVidoraRewardedZone = AdsManager.RewardedPlacement;
}
