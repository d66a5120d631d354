/*
 * Checks when a level counts as won, what it pays and unlocks, and which panel follows. A
 * LevelScene is configured with zombies, required kills, waves and progress, then Kill reports
 * zombie deaths while KillCriminals clears the wave spawner's enemies. Rewards and unlocking are
 * settled at the winning report itself; the panel comes a little later, after which the clock
 * stands still. That is why the tests read cash at once but step on before they look at a canvas.
 */
using Sniper.Game.Level;

namespace Sniper.Game.Tests.Level;

public class LevelCompletionTests
{
    [Theory]
    [InlineData(5, 2, 2, 3)] // the required kills come first
    [InlineData(3, 9, 3, 0)] // more required than there are: no enemy left completes
    [InlineData(0, 2, 1, 0)] // no zombie at all: the first report completes
    public void ALevelCompletesAtTheFirstKillThatMeetsACondition(int zombies, int required, int completingKill, int counterAfter)
    {
        using var level = new LevelScene { Zombies = zombies, RequiredKills = required }.Start();
        Assert.Equal(zombies, level.Game.totalEnemies);

        level.Kill(completingKill - 1);
        Assert.Equal(0, level.State.cash);
        level.Kill();

        Assert.Equal(completingKill, level.Game.totalKilledZombies);
        // The counter shows the enemies left: 5 zombies less 2 kills gives 3. With no zombies at
        // all, one kill leaves it at 0 and not at -1.
        Assert.Equal(counterAfter.ToString(), level.Ui.zombieCounterText!.Text);
        Assert.True(level.T.Log.Contains("LevelComplete().totalEnemies: " + counterAfter));
        Assert.Equal(100, level.State.cash);
        level.StepUntilStopped();
        Assert.True(level.Hud.CompleteCanvas.IsShown);
        // The result panel reuses the same text for the number killed, so in the first case it
        // changes from "3" to "2".
        Assert.Equal(completingKill.ToString(), level.Ui.zombieCounterText.Text);
    }

    [Fact]
    public void TheCheckLogsItsThreeConditions()
    {
        using var level = new LevelScene { Zombies = 3, RequiredKills = 2 }.Start();
        level.Kill(2);
        // One line is logged per kill. The second kill meets the requirement, which is the middle
        // value, while one zombie is left and no spawner has finished, so the outer two stay
        // False.
        Assert.Equal(["False | False | False", "False | True | False"], level.T.Log.Texts.Where(l => l.Contains(" | ")));
    }

    [Theory]
    [InlineData(1, 1, 2)] // completing the furthest unlocked level opens the next
    [InlineData(0, 2, 2)] // an earlier level stores nothing
    public void CompletionUnlocksOnlyFromTheFurthestLevel(int played, int furthest, int unlockedAfter)
    {
        using var level = new LevelScene { Zombies = 1, Played = played, Furthest = furthest }.Start();
        level.Kill();
        // Read before any further step, so the unlock is stored with the kill and does not wait
        // for the panel.
        Assert.Equal(unlockedAfter, level.UnlockedLevel);
        level.StepUntilStopped();
        Assert.True(level.Hud.CompleteCanvas.IsShown);
        Assert.False(level.Hud.CampaignCanvas.IsShown);
    }

    [Theory]
    [InlineData(2, true)]
    [InlineData(0, false)] // played from the command line on a fresh save: a level won, not the map
    [InlineData(1, false)]
    public void TheLastLevelOfAMapShowsTheCampaignPanelOnceTheMapIsOpenElseTheLevelsPanel(int furthest, bool campaign)
    {
        using var level = new LevelScene { Zombies = 1, Levels = 3, Played = 2, Furthest = furthest }.Start();
        level.Kill();
        // Level 2 is the last of three, so there is nothing further to open, and an earlier
        // furthest level is not moved either.
        Assert.Equal(furthest, level.UnlockedLevel);
        Assert.Equal(100, level.State.cash);
        Assert.Equal(2, level.State.golds);
        level.T.StepSeconds(0.5f);
        Assert.Equal(campaign, level.Hud.CampaignCanvas.IsShown);
        Assert.Equal(!campaign, level.Hud.CompleteCanvas.IsShown);
        Assert.Equal(0f, level.World.Clock.TimeScale);
        Assert.False(level.Hud.TrackerCanvas.IsShown);
    }

    [Fact]
    public void ReplayingCountsThePlayedLevelsKillsAndPaysTheFurthestLevelsHeadshotCash()
    {
        using var level = new LevelScene
        {
            Zombies = 5,
            Played = 0,
            Furthest = 2,
            EachLevel = (n, l) =>
            {
                l.requiredZombies = n == 2 ? 1 : 4;
                l.headshotReward = (n + 1) * 10;
                l.cash = (n + 1) * 100;
                l.gold = n + 1;
            },
        }.Start();
        // Four is the requirement of level 0, the one played; the furthest level would be won with
        // a single kill.
        Assert.Equal(4, level.Game.KillsToWin);
        level.Game.NumberOfHeadShots = 2;
        level.Kill(3);
        Assert.Equal(0, level.State.cash);
        level.Kill();
        // Two headshots at the 30 of level 2, the furthest, plus the 100 cash of level 0, the one
        // played, make 160. The gold also comes from level 0.
        Assert.Equal(2 * 30 + 100, level.Game.totalCashReward);
        Assert.Equal(1, level.Game.totalGoldReward);
        level.StepUntilStopped();
        Assert.Equal("Level 0", level.Ui.missionObjectiveText!.Text);
    }

    [Fact]
    public void AWaveSpawnerRunningOutOfWavesCompletesAndCountsAKill()
    {
        using var level = new LevelScene { Zombies = 4, RequiredKills = 10, Waves = 2 }.Start();
        level.KillCriminals();
        level.T.StepSeconds(0.3f);
        // Clearing a wave that is not the last adds nothing to the zombie count.
        Assert.Equal(0, level.Game.totalKilledZombies);
        level.T.StepSeconds(0.5f);
        level.KillCriminals();
        level.T.Step();

        Assert.True(level.Spawner!.Finished);
        Assert.Equal(1, level.Game.totalKilledZombies);
        Assert.True(level.T.Log.Contains("False | False | True"));
        level.StepUntilStopped();
        Assert.True(level.Hud.CompleteCanvas.IsShown);
    }

    [Fact]
    public void TheFailedFlagHoldsBackTheWaveSpawnerUntilAZombieKillClearsIt()
    {
        using var level = new LevelScene { Zombies = 2, RequiredKills = 10, Waves = 1 }.Start();
        level.Game.IsLevelFailed = true; // a civilian died
        level.KillCriminals();
        level.T.Step();
        Assert.True(level.Spawner!.Finished);
        Assert.Equal(0, level.Game.totalKilledZombies);
        Assert.Equal(0, level.State.cash);

        level.Game.IsLevelFailed = false; // as a zombie's death reports it
        // One zombie is left and 10 kills are required, so this report wins only because the
        // spawner has already finished. The count is 1, so the spawner's held-back completion was
        // not added.
        level.Kill();
        Assert.Equal(1, level.Game.totalKilledZombies);
        Assert.Equal(100, level.State.cash);
    }

    [Fact]
    public void AKillAfterTheLevelIsWonNeitherCompletesNorPaysAgain()
    {
        using var level = new LevelScene { Zombies = 2, Levels = 1, RequiredKills = 1 }.Start();
        level.Kill();
        level.T.Step();
        level.Kill();
        Assert.Equal(100, level.State.cash);
        Assert.Equal(2, level.State.golds);
        // A True in second or third place matches " | True", and one in first place matches
        // StartsWith. The second kill leaves no enemy, so a repeated check would log another such
        // line.
        Assert.Single(level.T.Log.Texts, l => l.Contains(" | True", StringComparison.Ordinal) || l.StartsWith("True", StringComparison.Ordinal));
    }

    [Fact]
    public void TheWinningKillSlowsTheClockAndThePanelStillWaitsItsGameTime()
    {
        using var level = new LevelScene { Zombies = 2, RequiredKills = 2 }.Start();
        level.Game.SkipCenimatic();
        level.Kill();
        Assert.Equal(1f, level.World.Clock.TimeScale);
        level.Kill();
        double won = level.World.Clock.Time;
        Assert.Equal(GameManager.WinSlowMotion, level.World.Clock.TimeScale);

        int frames = level.T.StepUntil(() => level.Hud.CompleteCanvas.IsShown, maxFrames: 60);
        // 0.15 s at 0.4 speed lasts 0.375 s, or 22.5 frames. At full speed it would take 9, so the
        // lower bound also proves the slow motion.
        Assert.InRange(frames, 20, 26); // 0.15 s of game time at 0.4 of 60 frames a second
        // A slowed frame advances game time by about 0.0067 s, so the tolerance of 0.01 allows for
        // the panel appearing one frame past the delay.
        Assert.Equal(GameManager.ResultPanelDelay, level.World.Clock.Time - won, 0.01);
        Assert.Equal(0f, level.World.Clock.TimeScale);
    }
}
