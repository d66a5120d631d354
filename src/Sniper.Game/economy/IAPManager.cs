using Sniper.Engine.Core;
using Sniper.Game.Core;

namespace Sniper.Game.Economy;

/// <summary>
/// The purchase menu's controller: switches its panels and pays the cash watching ads earns. The ad
/// manager raises the two flags; each frame pays what they stand for once, saves and clears them.
/// </summary>
[NeverCopied]
public sealed class IAPManager : Singleton<IAPManager>
{
    public IAPResource inAppResources = new();

    /// <summary>Set when a network 1 interstitial opened.</summary>
    public bool hasInterstitialAdShown;

    /// <summary>Set when a rewarded video was watched to the end in the menu.</summary>
    public bool hasRewardedAdShown;

    public int interstitialAdReward = 50;
    public int rewardedAdReward = 200;

    public void ShowIAPMenu() => inAppResources.SetMainPanel();

    public void ShowGoldIAPMenu() => inAppResources.SetGoldPanel();

    public void ShowCashIAPMenu() => inAppResources.SetCashPanel();

    public void CloseIAPMenu() => inAppResources.CloseIAPPanel();

    protected override void OnStarted() => CloseIAPMenu();

    protected override void OnFrame()
    {
        if (hasInterstitialAdShown)
        {
            Pay(interstitialAdReward);
            hasInterstitialAdShown = false;
        }
        if (hasRewardedAdShown)
        {
            Pay(rewardedAdReward);
            hasRewardedAdShown = false;
        }
    }

    private static void Pay(int cash)
    {
        var saves = SaveManager.Instance;
        saves.state.cash = SaveManager.AddMoney(saves.state.cash, cash);
        saves.Save();
    }
}
