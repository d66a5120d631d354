using Sniper.Game.Core;
using Sniper.Game.Enemies;
using Sniper.Game.Level;

namespace Sniper.Game.Tests.Level;

public class PlayGradeTests
{
    [Theory]
    [InlineData(3, 3, 2, 0, 3)] // every kill a headshot, every civilian saved
    [InlineData(4, 4, 0, 0, 3)] // all headshots in a level without civilians
    [InlineData(4, 0, 0, 0, 2)] // no civilians to lose: that star is earned anyway
    [InlineData(4, 2, 2, 0, 3)] // exactly half the kills by headshots
    [InlineData(5, 2, 2, 0, 2)] // just under half
    [InlineData(3, 3, 2, 1, 2)] // one civilian lost, yet the level won
    [InlineData(3, 0, 3, 2, 1)] // only the win
    [InlineData(0, 0, 0, 0, 2)] // won by the waves' end with no kill: no headshot share to speak of
    public void TheStarsGradeTheHeadshotShareAndTheCiviliansSaved(int kills, int headshots, int civilians, int lost, int stars)
    {
        var grade = new PlayGrade(kills, headshots, civilians, lost);
        Assert.Equal(stars, grade.Stars);
    }

    [Theory]
    [InlineData(5, 2, 3, 1, "Headshots on 2 of 5 kills  ·  civilians saved 2 of 3")]
    [InlineData(4, 4, 0, 0, "Headshots on 4 of 4 kills")]
    public void TheSummarySaysWhatTheStarsWereGivenFor(int kills, int headshots, int civilians, int lost, string summary) =>
        Assert.Equal(summary, new PlayGrade(kills, headshots, civilians, lost).Summary);

    [Theory]
    [InlineData(2, false, 3)]
    [InlineData(1, false, 3)]
    [InlineData(0, false, 2)]
    [InlineData(2, true, 2)] // a civilian falls in the winning kill's slow motion: the level stays won
    public void TheLevelCompletePanelLightsTheStarsOfThePlayAndKeepsThem(int headshots, bool civilianLost, int stars)
    {
        using var level = new LevelScene { Zombies = 3, Humans = 2, RequiredKills = 2 }.Start();
        level.Game.NumberOfHeadShots = headshots;
        level.Kill(2);
        if (civilianLost) level.World.FindAllWithTag(GameManager.HumanTag)[0].GetComponent<NPCHealth>()!.TakeDamage(1000f, false);
        level.StepUntilStopped();

        Assert.True(level.Hud.CompleteCanvas.IsShown);
        Assert.Equal(stars, level.Ui.stars.Take(PlayGrade.MostStars).Count(s => s.Color == GamePlayUI.EarnedStar));
        Assert.Equal(stars, SaveManager.Instance.GetBestStars(0, 0));
        Assert.Equal(0, SaveManager.Instance.GetBestStars(0, 1));
    }

    [Fact]
    public void AWorsePlayLaterNeverLowersALevelsBestStars()
    {
        using var level = new LevelScene { Zombies = 3, RequiredKills = 2 }.Start();
        level.Game.NumberOfHeadShots = 2;
        level.Kill(2);
        level.StepUntilStopped();
        level.Game.RestartLevel();
        level.T.StepUntil(() => level.World.FindFirst<GameManager>() is { } g && g != level.Game && g.enemiesAtStart > 0, maxFrames: 600);
        var again = level.World.FindFirst<GameManager>()!;
        again.LevelComplete();
        again.LevelComplete();
        level.StepUntilStopped();

        Assert.Equal(2, again.Grade.Stars);
        Assert.Equal(3, SaveManager.Instance.GetBestStars(0, 0));
    }
}
