/*
 * Tests the energy bars of the menu: spending, refilling by countdown, rewards, and the credit for
 * time spent with the game closed. MenuWorld supplies a clock that moves only by Advance, so a
 * test first moves the clock and then steps a frame for the menu to notice. A Restart quits the
 * run, which notes the countdown, and starts another on the same preferences. The figures rest on
 * a maximum of 8 bars and a period of 50 seconds.
 */
using Sniper.Engine.UI;
using Sniper.Game.Core;
using Sniper.Game.Economy;

namespace Sniper.Game.Tests.Menus;

public sealed class EnergyTests : IDisposable
{
    private readonly MenuWorld m = new();

    public void Dispose() => m.Dispose();

    private int Bars => m.State.remainingEnergyBars;

    /// <summary>
    /// Counts the pictures switched on, so a test can compare what is drawn with what is stored.
    /// </summary>
    private int BarPictures => m.Energy.totalFillBars.Count(b => b.ActiveSelf);

    /// <summary>
    /// The bar count lives both in the saved state and in the timer, so both are set together; with
    /// only one changed they would disagree. Saving makes the number survive a Restart.
    /// </summary>
    private void Held(int bars)
    {
        m.State.remainingEnergyBars = bars;
        m.Energy.energyTimer.remainingEnergyBars = bars;
        SaveManager.Instance.Save();
    }

    [Fact]
    public void ANewPlayerStartsFullWithTheAddButtonOffAndTheCountdownSayingSo()
    {
        m.Start();
        m.T.Step();
        Assert.Equal((8, 8), (Bars, BarPictures));
        Assert.False(m.Parts.AddEnergy.Interactable);
        Assert.Equal(EnergyTimer.FullText, m.Energy.timerText!.Text);
    }

    [Fact]
    public void AMissingBarFillsAfterItsPeriodAndTheCountdownThenRunsOnBelowZero()
    {
        m.Start();
        m.Energy.SetEnergyTimer(); // spends one: 7 of 8, a fresh period
        Assert.Equal((7, 7), (Bars, BarPictures));
        m.T.Step();
        Assert.True(m.Parts.AddEnergy.Interactable);
        // 49 of the 50 seconds pass, leaving 00:01; the later 1.5 seconds then carry the countdown
        // past its end and fill the bar.
        m.Clock.Advance(TimeSpan.FromSeconds(49));
        m.T.Step();
        Assert.Equal("00:01", m.Energy.timerText!.Text);
        Assert.Equal(7, Bars);
        m.Clock.Advance(TimeSpan.FromSeconds(1.5));
        m.T.Step();
        Assert.Equal((8, 8), (Bars, BarPictures));
        // At 8 of 8 there is nothing to fill, so the countdown keeps falling below zero without
        // adding bars.
        m.Clock.Advance(TimeSpan.FromMinutes(5));
        m.T.Step();
        Assert.True(m.Energy.energyTimer.secondsLeft < 0f);
        Assert.Equal(8, Bars);
    }

    /// <summary>
    /// A reward of 0 still adds one bar (5 becomes 6), and the total is cut at 8, so 7 plus 2 gives
    /// 8.
    /// </summary>
    [Theory]
    [InlineData(7, 2, 8)]
    [InlineData(5, 2, 7)]
    [InlineData(5, 0, 6)]
    [InlineData(8, 2, 8)]
    public void ARewardAddsBarsUpToTheMaximum(int held, int reward, int expected)
    {
        m.Start();
        Held(held);
        m.Energy.AddEnergy(reward);
        Assert.Equal(expected, Bars);
    }

    [Theory]
    [InlineData(7, 8)]
    [InlineData(5, 6)]
    public void TwoHoursWithTheGameClosedGiveOneBarOnTheFirstFrame(int held, int expected)
    {
        m.Start();
        Held(held);
        // A fresh period of 50 seconds starts here and 20 of them pass before the quit, which is
        // where the noted 30 come from.
        m.Energy.energyTimer.ResetTimer();
        m.Clock.Advance(TimeSpan.FromSeconds(20));
        m.T.Step();
        m.Restart(TimeSpan.FromHours(2)); // runs the first frame
        // One bar for the countdown that ran out; the noted 30 s credit nothing, being inside one period.
        Assert.Equal(expected, Bars);
        m.T.Step();
        Assert.Equal(expected, Bars);
    }

    /// <summary>
    /// Fractions are cut, not rounded, so 59.9 reads 00:59. 3725 seconds are 1 h 2 min 5 s, and the
    /// hour is left out.
    /// </summary>
    [Theory]
    [InlineData(59.9f, "00:59")]
    [InlineData(125.7f, "02:05")]
    [InlineData(3725f, "02:05")]
    [InlineData(0.4f, "00:00")]
    public void TheCountdownReadsMinutesAndSecondsWithHoursDropped(float secondsLeft, string text)
    {
        m.Start();
        Held(7);
        m.Energy.energyTimer.secondsLeft = secondsLeft;
        Assert.Equal(text, m.Energy.energyTimer.EneryTimerText());
    }

    [Fact]
    public void AClockSetBackAddsOneBarAndRestartsTheCountdown()
    {
        m.Start();
        Held(5);
        m.Energy.energyTimer.ResetTimer();
        // A clock three days behind the stored start counts as one finished period. The start is
        // then moved to the present time, so the next frame adds nothing more and shows a full
        // 00:50.
        m.Clock.Advance(TimeSpan.FromDays(-3));
        m.T.Step();
        Assert.Equal(6, Bars);
        Assert.Equal(m.Clock.NowTicks, m.State.lastChestOpenned);
        m.T.Step();
        Assert.Equal(6, Bars);
        Assert.Equal("00:50", m.Energy.timerText!.Text);
    }

    [Fact]
    public void AQuitAtFullWithTheClockSetBackCreditsNothingAndNeverGoesBelowZero()
    {
        m.Start();
        m.Clock.Advance(TimeSpan.FromDays(-400)); // the noted countdown is hugely negative
        m.T.Step();
        m.Restart(TimeSpan.Zero);
        // The noted time is zero after the start, and spending one bar from full then gives
        // exactly 7.
        Assert.Equal(0f, m.State.gameExitTime);
        m.Energy.SetEnergyTimer();
        Assert.Equal(7, Bars);
    }

    [Fact]
    public void TheQuitCreditCountsOncePerRunNotOnEveryReturnToTheMenu()
    {
        m.Start();
        m.T.Step();
        m.Clock.Advance(TimeSpan.FromHours(1)); // an hour at full: the countdown stands an hour below zero
        m.T.Step();
        m.Restart(TimeSpan.FromMinutes(1));
        m.Energy.SetEnergyTimer(); // play: 7 of 8
        // Loading the menu again stays within the same run. If the quit credit were applied a
        // second time here, the spent bar would come back and the count would be 8.
        m.World.LoadScene(Sniper.Content.Menu.MenuScene.Index); // back from the level
        m.T.Step();
        Assert.Equal(7, Bars);
        Assert.Equal(0f, m.State.gameExitTime);
    }

    [Fact]
    public void AQuitNotesTheCountdownThatTheNextStartCredits()
    {
        m.Start();
        Held(3);
        m.Energy.energyTimer.ResetTimer();
        m.T.Step();
        m.World.Quit();
        Assert.Equal(50f, m.State.gameExitTime, 0.1f);
        // The clock has not moved since the quit, so noting the time again must give the same 50
        // seconds.
        EnergyTimer.NoteExitTime(m.Clock); // what a level's quit work does
        Assert.Equal(50f, SaveManager.Instance.state.gameExitTime, 0.1f);
    }
}
