using Sniper.Engine.Timing;
using Sniper.Game.Ads;
using Sniper.Game.Core;

namespace Sniper.Game.Level;

// Kills, completion, failure and the level reward.
public sealed partial class GameManager
{
    /// <summary>Game seconds between a result and its panel.</summary>
    public const float ResultPanelDelay = 0.15f;

    /// <summary>
    /// The time scale between the winning kill and its panel: a short slow motion in which the body is seen
    /// to fall; the panel still waits <see cref="ResultPanelDelay"/> seconds of game time.
    /// </summary>
    public const float WinSlowMotion = 0.4f;

    /// <summary>Counts one kill.</summary>
    public void ReduceEnemy()
    {
        if (totalEnemies > 0) totalEnemies--;
        totalKilledZombies++;
        gamePlayUI.SetEnemyCounterText(totalEnemies);
    }

    /// <summary>
    /// The required kills of the level being played. (Read from the furthest unlocked level, a replayed
    /// level would end at another level's count than its own description and HUD give.)
    /// </summary>
    public int RequiredKills => LevelAt(currentLevel)?.requiredZombies ?? int.MaxValue;

    /// <summary>The kills that win the level as it started. The objective card and line show this count.</summary>
    public int KillsToWin => MissionGoal.KillsFor(RequiredKills, enemiesAtStart);

    /// <summary>
    /// One reported kill, whoever reports it. Completes the level when no enemy is left, the kills reach
    /// the level's requirement, or the wave spawner has run out of waves; after that the level is done and
    /// later kills count for nothing, so the mission counters count the win only once.
    /// </summary>
    public void LevelComplete()
    {
        if (isLevelFailed || isLevelCompleted) return;
        ReduceEnemy();
        World.Log.Info("LevelComplete().totalEnemies: " + totalEnemies);
        var saves = Saves;
        int unlocked = saves.GetUnlockedMapCurrentLevel(currentSelectedMap);
        int requiredKills = RequiredKills;
        waveSpawner ??= World.FindFirst<Kit.KitWaveSpawner>();
        bool noEnemyLeft = totalEnemies <= 0;
        bool enoughKills = totalKilledZombies >= requiredKills;
        bool wavesOver = waveSpawner is { IsDestroyed: false, Finished: true };
        World.Log.Info($"{noEnemyLeft} | {enoughKills} | {wavesOver}");
        if (!noEnemyLeft && !enoughKills && !wavesOver) return;

        // Won once: later kills neither complete nor pay again. The map's last level shows the campaign
        // panel only once the whole map is open; played earlier (from the command line) it is a level won.
        isLevelCompleted = true;
        World.Clock.TimeScale = WinSlowMotion;
        int levels = LevelCount;
        if (currentLevel < levels - 1)
        {
            if (currentLevel == unlocked)
                saves.UnlockedMapLevel(currentSelectedMap, currentLevel + 1);
            StartRoutine(RunMethod(ShowLevelComplete));
        }
        else if (unlocked + 1 >= levels)
        {
            saves.UnlockMap(currentSelectedMap + 1);
            StartRoutine(RunMethod(ShowCampaignCompleted));
        }
        else
        {
            StartRoutine(RunMethod(ShowLevelComplete));
        }
        Rewards();
        CountWin();
        Economy.RanksManager.Instance.UpdateXpAndRank();
        saves.Save();
        AdManager.Instance.ShowBanner(true);
    }

    /// <summary>
    /// Advances the map's mission counters once per won play, by the kind played: a campaign win counts
    /// towards all three special kinds, a weapon-trial or extra-mission win towards the super-zombie
    /// missions, a super-zombie win towards none.
    /// </summary>
    private void CountWin()
    {
        var state = Saves.state;
        if (state.isSuperZombieMissionSelected) return;
        bool campaign = !state.isTrailMissionSelected && !state.isExtraMissionSelected;
        if (campaign)
        {
            UpdateTrailScene();
            UpdateExtraMissionScene();
        }
        UpdateSuperZombieScene();
    }

    /// <summary>The player's death fails the level.</summary>
    public void LevelFailed() => LevelFailed(LevelFailure.PlayerDied);

    /// <summary>
    /// Shows the level-failed panel with its reason shortly after; the caller decides whether later kills
    /// still count. A level already won or lost stays so.
    /// </summary>
    public void LevelFailed(LevelFailure why)
    {
        if (isLevelCompleted || failure != null) return;
        failure = why;
        World.Log.Info("LevelFailed()");
        World.Log.Info("Level failed: " + why.Reason());
        StartRoutine(RunMethod(() => gamePlayUI.ActivateLevelFailed(why)));
        AdManager.Instance.ShowBanner(true);
    }

    /// <summary>A loss after which later kills count for nothing: marks the level failed and fails it for <paramref name="why"/>.</summary>
    public void LoseLevel(LevelFailure why)
    {
        isLevelFailed = true;
        LevelFailed(why);
    }

    /// <summary>Waits <see cref="ResultPanelDelay"/> seconds of game time, stops the clock and runs <paramref name="methodToRun"/>.</summary>
    public IEnumerator<Wait> RunMethod(Action methodToRun)
    {
        yield return Wait.ForSeconds(ResultPanelDelay);
        World.Clock.TimeScale = 0f;
        methodToRun();
    }

    /// <summary>Computes the level's cash and gold and pays them into the save; a chest paid its own amount when it opened.</summary>
    public void Rewards()
    {
        var state = Saves.state;
        var played = LevelAt(currentLevel);
        totalCashReward = SaveManager.AddMoney(HeadShotRewards(), played?.cash ?? 0);
        totalGoldReward = played?.gold ?? 0;
        state.cash = SaveManager.AddMoney(state.cash, totalCashReward);
        state.golds = SaveManager.AddMoney(state.golds, totalGoldReward);
        Saves.Save();
    }

    /// <summary>Headshots times the headshot cash of the furthest unlocked level of the map.</summary>
    public int HeadShotRewards() =>
        SaveManager.AddMoney(0, (long)headshotTaken * (LevelAt(Saves.GetUnlockedMapCurrentLevel(currentSelectedMap))?.headshotReward ?? 0));

    /// <summary>Multiplies the cash reward and pays the product again.</summary>
    public void AddLevelCompleteReward(int rewardMultiplayer)
    {
        totalCashReward = SaveManager.AddMoney(0, (long)totalCashReward * rewardMultiplayer);
        Saves.state.cash = SaveManager.AddMoney(Saves.state.cash, totalCashReward);
        Saves.Save();
    }

    /// <summary>
    /// The ad manager's reward operation. It raises the same flag the ad manager raises, so one video pays
    /// one doubling on the next frame whichever ways it reaches the controller; the value is not used.
    /// </summary>
    public void AddLevelCompleteRewardOnRewardedAd(int value) => hasRewardedAdFinished = true;

    /// <summary>Bound to the rewarded-video button of the level-complete panel.</summary>
    public void ShowLevelCompleteRewardOnRewardedAd() => AdsManager.Instance.ShowRewardedAd();

    private void ShowLevelComplete()
    {
        gamePlayUI.ActivateLevelComplete(
            totalKilledZombies, Saves.state.secreteBoxReward, headshotTaken, LevelAt(currentLevel)?.levelDetails ?? "", totalCashReward);
        GradePlay();
    }

    private void ShowCampaignCompleted()
    {
        gamePlayUI.SetCampaignCompletedGUI(true);
        GradePlay();
    }
}
