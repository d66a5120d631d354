/*
 * Checks what a won level pays: cash, headshot bonus, gold and the doubled reward for a video, in
 * the live state, on the panel and in the save. The reward is worked out and saved inside the kill
 * call that wins the level, while the panel texts need the frames run by StepUntilStopped.
 */
using Sniper.Game.Core;

namespace Sniper.Game.Tests.Level;

public class LevelRewardTests
{
    /// <summary>
    /// Wins with one kill, since only one zombie is present. The headshots are set first because
    /// the winning kill reads them: 100 for the level plus 3 at 30 each gives 190. No frame is run
    /// afterwards.
    /// </summary>
    private static LevelScene Completed()
    {
        var level = new LevelScene { Zombies = 1, SecretBox = 50 }.Start();
        level.Game.NumberOfHeadShots = 3;
        level.Kill();
        return level;
    }

    [Fact]
    public void HeadshotsAddToTheLevelsCashAndTheChestPaidWhenItOpenedOnlyShowsOnThePanel()
    {
        using var level = Completed();
        Assert.Equal(190, level.Game.totalCashReward);
        Assert.Equal(190, level.State.cash);
        Assert.Equal(2, level.State.golds);
        level.StepUntilStopped();
        Assert.Equal("190", level.Ui.totalRewardText!.Text);
        Assert.Equal("50", level.Ui.sceretBox!.Text);
        Assert.Equal("3", level.Ui.zombieHeadshotText!.Text);
    }

    [Theory]
    [InlineData(int.MaxValue, 0)]       // a full purse plus the level's reward once gave -2147483429
    [InlineData(0, int.MaxValue)]       // a huge level reward
    [InlineData(1000, int.MaxValue - 5)]
    public void TheRewardStopsAtTheLargestBalance(int cash, int levelCash)
    {
        // A levelCash of 0 keeps the catalogue's default, so the first case overflows through the
        // purse and the others through the level's reward.
        using var level = new LevelScene { Zombies = 1, EachLevel = (_, l) => l.cash = levelCash > 0 ? levelCash : l.cash }.Start();
        level.State.cash = cash;
        level.Game.NumberOfHeadShots = 3;

        level.Kill();

        Assert.Equal(int.MaxValue, level.State.cash);
        Assert.InRange(level.Game.totalCashReward, 0, int.MaxValue);
        // Paying again on a full balance must leave it at the maximum instead of wrapping to a
        // negative number.
        level.Game.AddLevelCompleteReward(2);
        Assert.Equal(int.MaxValue, level.State.cash);
        Assert.Equal(int.MaxValue, SaveManager.Instance.state.cash);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void EachRewardedVideoDoublesTheCashRewardOnceWhicheverWaysItArrives(bool flag, bool registered)
    {
        using var level = Completed();
        level.StepUntilStopped();
        // The banner call made the scene an AdManager, which took the registration; give it back.
        var ads = Sniper.Game.Ads.AdsManager.Instance;
        ads.delChangeMoneyInBank = level.Game.AddLevelCompleteRewardOnRewardedAd;
        // Delivers one video by the flag, the registered callback or both within one frame. Both
        // together must still count as one.
        void Video()
        {
            if (flag) level.Game.hasRewardedAdFinished = true;
            if (registered) ads.ChangeMoneyInBank();
            level.T.Step();
        }

        Video();
        Assert.Equal(380, level.Game.totalCashReward);
        Assert.Equal(190 + 380, level.State.cash);
        Assert.Equal(2, level.State.golds);
        Assert.Equal("380", level.Ui.totalRewardText!.Text);
        Assert.False(level.Ui.rewardedAdButton!.SceneObject.ActiveSelf);

        // Doubling works on the current total, so the second video pays 760, not 380 again, and
        // the purse reaches 1330.
        Video();
        Assert.Equal(760, level.Game.totalCashReward);
        Assert.Equal(190 + 380 + 760, level.State.cash);
        Assert.False(level.Game.hasRewardedAdFinished);
    }

    [Fact]
    public void HeadshotsArePaidAtTheRateOfTheLevelJustUnlocked()
    {
        // Level 0 is given a rate of 10 and level 1 a rate of 20. The win unlocks level 1 before
        // the headshots are priced, so three of them pay 60, not 30.
        using var level = new LevelScene { Zombies = 1, EachLevel = (n, l) => l.headshotReward = (n + 1) * 10 }.Start();
        level.Game.NumberOfHeadShots = 3;
        level.Kill();
        Assert.Equal(1, level.UnlockedLevel);
        Assert.Equal(3 * 20 + 100, level.Game.totalCashReward);
    }

    [Fact]
    public void TheRewardIsSavedAtOnce()
    {
        using var level = Completed();
        var saved = Sniper.Game.Core.Helper.Deserialize<Sniper.Game.Core.SaveState>(level.World.Preferences.GetString("save"));
        Assert.Equal(190, saved.cash);
        Assert.Equal(2, saved.golds);
    }
}
