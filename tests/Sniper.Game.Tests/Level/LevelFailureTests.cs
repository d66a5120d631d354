/*
 * Checks how a level is lost: the delay before the failed panel, the reason it shows, and what
 * happens when a win and a loss overlap. A failure is first reported, by LevelFailed or by the
 * player's death, and the panel follows 0.15 s of game time later, when the clock stops. The tests
 * place kills or further reports inside that gap.
 */
using Sniper.Game.Level;

namespace Sniper.Game.Tests.Level;

public class LevelFailureTests
{
    [Fact]
    public void AFailureShowsItsPanelAfterAFractionOfASecondOfGameTimeThenStopsTheClock()
    {
        using var level = new LevelScene().Start();
        level.Game.SkipCenimatic();
        level.Game.LevelFailed();
        double reported = level.World.Clock.Time;

        int frames = level.T.StepUntil(() => level.Hud.FailedCanvas.IsShown, maxFrames: 30);
        Assert.Equal(9, frames); // 0.15 s of 60 frames a second, counted from the frame after the report
        Assert.Equal(0.15, level.World.Clock.Time - reported, 1e-4);
        Assert.Equal(0f, level.World.Clock.TimeScale);
        Assert.False(level.Hud.PlayCanvas.IsShown);
        Assert.False(level.Hud.TrackerCanvas.IsShown);
        // The flag is down again by the time the panel is up, so it can't be used to ask whether
        // the level was lost.
        Assert.False(level.Game.IsLevelFailed);
        Assert.Equal(0, level.State.cash);
    }

    [Fact]
    public void ThePlayersDeathFailsTheLevelButAKillInTheMeantimeStillPaysWithoutItsPanel()
    {
        using var level = new LevelScene { Zombies = 1 }.Start();
        level.Game.SkipCenimatic();
        level.Player.ApplyDamage(1000f);
        Assert.False(level.Game.IsLevelFailed);
        // Three frames are 0.05 s, well inside the 0.15 s before the panel, so the kill lands
        // while the failure is still pending.
        level.T.Step(3);

        level.Kill();
        Assert.Equal(100, level.State.cash);
        Assert.Equal(1, level.UnlockedLevel);
        level.StepUntilStopped();
        // Thirty more frames give a late complete panel the chance to replace the failed one,
        // which it must not do.
        level.T.Step(30);
        Assert.True(level.Hud.FailedCanvas.IsShown);
        Assert.False(level.Hud.CompleteCanvas.IsShown);
    }

    [Fact]
    public void AFailureAndACompletionReportedInOneFrameBothFireInThatOrder()
    {
        using var level = new LevelScene { Zombies = 1 }.Start();
        // No frame runs between the two reports, so both are pending together. The completion is
        // handled last, and its panel is the one left showing.
        level.Game.LevelFailed();
        level.Kill();
        level.StepUntilStopped();
        Assert.True(level.Hud.CompleteCanvas.IsShown);
        Assert.False(level.Hud.FailedCanvas.IsShown);
    }

    [Theory]
    [InlineData(LevelFailure.CivilianKilled, "A civilian was killed.")]
    [InlineData(LevelFailure.HostageKilled, "The hostage was killed.")]
    [InlineData(LevelFailure.CarEscaped, "The car escaped.")]
    [InlineData(null, "You died.")]
    public void TheFailedPanelSaysWhyAndASecondFailureKeepsTheFirstReason(LevelFailure? why, string text)
    {
        using var level = new LevelScene().Start();
        level.Game.SkipCenimatic();
        if (why is { } reported) level.Game.LevelFailed(reported);
        else level.Player.ApplyDamage(1000f);
        // Reports a reason different from the first. In the null case the death must already have
        // recorded its own, as no frame has run since.
        level.Game.LevelFailed(LevelFailure.CarEscaped == why ? LevelFailure.CivilianKilled : LevelFailure.CarEscaped);
        level.StepUntilStopped();
        level.T.Step();

        Assert.True(level.Hud.FailedCanvas.IsShown);
        Assert.Equal(text, level.Ui.failedReasonText!.Text);
        Assert.Equal(why ?? LevelFailure.PlayerDied, level.Game.Failure);
    }
}
