using Sniper.Engine.Core;
using Sniper.Game.Economy;
using Sniper.Game.Level;
using Sniper.Game.Menus;

namespace Sniper.Game.Ads;

// Turning a watched rewarded video into a reward: flags for the paying components, the registered operation.
public sealed partial class AdsManager
{
    public const int MenuSceneIndex = 1;

    /// <summary>Every scene from this index on is a map's level scene.</summary>
    public const int FirstLevelSceneIndex = 2;

    /// <summary>The value passed to the registered reward operation; no registrant uses it.</summary>
    public const int RewardValue = 500;

    /// <summary>The menu's greeting dialog and the registered reward operation, the last two reward steps.</summary>
    public void ChangeMoneyInBank()
    {
        World.FindFirst<MenuManager>()?.SetVideoAdGreetingDialog(true);
        if (delChangeMoneyInBank is { } reward && OwnerLives(reward)) reward(RewardValue);
    }

    /// <summary>The steps of one earned reward (network 1) or finished video (network 2), in order.</summary>
    private void RewardSteps()
    {
        int scene = World.ActiveSceneIndex;
        // Only a scene's own level controller is told; a scene without one gets none made for it.
        if (scene >= FirstLevelSceneIndex && World.FindFirst<GameManager>() is { } level) level.hasRewardedAdFinished = true;
        hasRewardedAdShown = true;
        if (scene == MenuSceneIndex) IAPManager.Instance.hasRewardedAdShown = true;
        ChangeMoneyInBank();
    }

    /// <summary>A registration whose component went with its scene counts as empty.</summary>
    private static bool OwnerLives(Delegate reward) => reward.Target is not Component owner || Component.IsAlive(owner);
}
