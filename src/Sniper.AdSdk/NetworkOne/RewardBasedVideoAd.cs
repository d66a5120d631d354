namespace Sniper.AdSdk.NetworkOne;

/// <summary>
/// The network's one rewarded-video object: loaded against a unit, shown as a countdown that pays when
/// it reaches its end. A skipped video closes without paying.
/// </summary>
public sealed class RewardBasedVideoAd : NetworkOneAd
{
    internal RewardBasedVideoAd(NetworkOneSdk sdk) : base(sdk) { }

    public event EventHandler<EventArgs>? OnAdStarted;
    public event EventHandler<Reward>? OnAdRewarded;

    public void LoadAd(AdRequest request, string unitId) => StartLoad(unitId);

    public void Show()
    {
        if (!IsLoaded()) return;
        if (Open(AdKind.RewardedVideo, completed: _ => Sdk.Events.Raise(RaiseRewarded), ended: null))
            Sdk.Events.Raise(RaiseStarted);
    }

    /// <summary>Never destroyed: the object lasts as long as the network.</summary>
    public override void Destroy() { }

    internal void RaiseStarted() => OnAdStarted?.Invoke(this, EventArgs.Empty);

    internal void RaiseRewarded() => OnAdRewarded?.Invoke(this, new Reward(Sdk.Settings.RewardType, Sdk.Settings.RewardAmount));
}
