using Sniper.Game.Core;

namespace Sniper.Game.Ads;

/// <summary>
/// The one door to the ad networks. Until the networks are wired in it only keeps the scene's reward
/// operation and notes each request in the log.
/// </summary>
public sealed class AdsManager : GenericSingleton<AdsManager>
{
    /// <summary>The scene controller's reward operation, called when a rewarded video pays; one at a time.</summary>
    public Action<int>? delChangeMoneyInBank;

    /// <summary>Shows a rewarded video from the second network on its "rewardedVideo" placement.</summary>
    public void ShowRewardedAd() => World.Log.Info("AdsManager: no ad network is available for a rewarded video");

    /// <summary>Moves an existing banner to the bottom edge.</summary>
    public void FncShowBannerAtBottom() => World.Log.Info("AdsManager: no banner to move to the bottom");
}
