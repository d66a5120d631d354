using Sniper.AdSdk;
using Sniper.Game.Ads;

namespace Sniper.Content.Ads;

/// <summary>
/// The ad set-up of every scene (data/ads.json): the networks in order of preference, each network's test
/// mode, the rewarded placement, and how the two simulated networks serve.
/// </summary>
public sealed record AdsConfig
{
    public IReadOnlyList<AdNetworks> IncludedAdNetworks { get; init; } = [AdNetworks.Admob, AdNetworks.Vidora];
    public bool AdmobIsTest { get; init; }
    public bool VidoraIsTest { get; init; }
    public string VidoraRewardedZone { get; init; } = AdsManager.RewardedPlacement;
    public AdSdkSettings Networks { get; init; } = new();
}
