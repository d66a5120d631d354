using Sniper.Engine.Core;
using Sniper.Engine.Timing;

namespace Sniper.Game.Ads;

/// <summary>
/// An ad placed on a button or panel by the scene: what it triggers, on which of its object's events
/// (tap, enable, disable), after what delay and from which networks. A rewarded-video handler also hides
/// its object when no listed network has a video ready.
/// </summary>
public sealed class AdHandler : Component
{
    public List<AdNetworks> IncludedAdNetworks = [];
    public AdTypes AdType = AdTypes.None;
    public BannerActions BannerAction = BannerActions.Show;
    public BannerPositions BannerPosition = BannerPositions.Top;
    public ActionTypes ActionType = ActionTypes.Click;

    /// <summary>Seconds of game time between the event and the action.</summary>
    public float ActionDelay;

    protected override void OnEnabled()
    {
        if (ActionType == ActionTypes.WhenEnabled) Perform();
        if (AdType == AdTypes.Rewarded) SceneObject.SetActive(AdsManager.Instance.FncCheckRewardedAvailable(IncludedAdNetworks));
    }

    protected override void OnDisabled()
    {
        if (ActionType == ActionTypes.WhenDisabled) Perform();
    }

    protected override void OnTap()
    {
        if (ActionType == ActionTypes.Click) Perform();
    }

    private void Perform()
    {
        // A routine goes with its component, so a delayed action runs only while the handler lives.
        if (ActionDelay > 0f) StartRoutine(Delayed());
        else Act();
    }

    private IEnumerator<Wait> Delayed()
    {
        yield return Wait.ForSeconds(ActionDelay);
        Act();
    }

    /// <summary>Reads the settings as they are when it runs.</summary>
    private void Act()
    {
        var ads = AdsManager.Instance;
        switch (AdType)
        {
            case AdTypes.Banner:
                BannerAct(ads);
                break;
            case AdTypes.Interstitial:
                ads.FncShowInterstitial(IncludedAdNetworks);
                break;
            case AdTypes.InterstitialSplash:
                ads.FncShowInterstitialSplash(IncludedAdNetworks);
                break;
            case AdTypes.Rewarded:
                ads.FncShowRewarded(IncludedAdNetworks);
                break;
        }
    }

    private void BannerAct(AdsManager ads)
    {
        switch (BannerAction)
        {
            case BannerActions.Destroy:
                ads.FncDestroyBanner();
                break;
            case BannerActions.Hide:
                ads.FncHideBanner();
                break;
            case BannerActions.Show:
                ads.FncShowBanner(IncludedAdNetworks);
                if (BannerPosition == BannerPositions.Bottom) ads.FncShowBannerAtBottom();
                else ads.FncShowBannerAtTop();
                break;
        }
    }
}
