using System.Globalization;
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using Sniper.Game.Core;
using Sniper.Game.Economy;

namespace Sniper.Game.Ads;

/// <summary>
/// The menu's rewarded-video controller: registers the energy reward with the ad manager when enabled,
/// plays the energy video and keeps the banner at the top. Other scenes reach it for the banner call.
/// </summary>
public sealed class AdManager : Singleton<AdManager>
{
    public const string EnergyCaptionSuffix = " Energy Bars Will Add";

    /// <summary>Energy bars paid for a watched rewarded video.</summary>
    public int energyReward = 2;

    public UiText? energyRewardedText;
    public SceneObject? rewardedAdPanel;
    public SceneObject? energyRewardedAdPanel;

    protected override void OnEnabled()
    {
        // The caption is shown in the menu, where the energy is paid.
        if (World.ActiveSceneIndex == AdsManager.MenuSceneIndex && energyRewardedText != null)
            energyRewardedText.Text = energyReward.ToString(CultureInfo.InvariantCulture) + EnergyCaptionSuffix;
        AdsManager.Instance.delChangeMoneyInBank = RewardedAdCompleteHandler;
    }

    protected override void OnStarted() => ShowBanner(true);

    /// <summary>Network 2's rewarded video, bound to the energy offer's button.</summary>
    public void ShowRewardedAds() => AdsManager.Instance.ShowRewardedAd();

    /// <summary>True shows the banner (creating one when there is none) at the top; false removes it.</summary>
    public void ShowBanner(bool isShow)
    {
        var ads = AdsManager.Instance;
        if (isShow)
        {
            ads.FncShowBanner();
            ads.FncShowBannerAtTop();
        }
        else
        {
            ads.FncHideBanner();
        }
    }

    /// <summary>The registered reward operation: in the menu it adds the energy and closes both offers.</summary>
    public void RewardedAdCompleteHandler(int val)
    {
        if (World.ActiveSceneIndex != AdsManager.MenuSceneIndex) return;
        var energy = EnergyManager.Instance;
        energy.AddEnergy(energyReward);
        energy.SetFillBars();
        rewardedAdPanel?.SetActive(false);
        energyRewardedAdPanel?.SetActive(false);
    }
}
