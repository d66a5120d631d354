/*
 * Follows experience awards from RanksManager into the save record, the rank bar and the energy
 * store. In the record, previousXP holds the progress made and currentXP the threshold to reach,
 * whatever their names suggest. Reaching the threshold raises the rank, sets the next threshold,
 * clears the progress and refills the energy.
 */
using Sniper.Engine.Testing;
using Sniper.Game.Core;
using Sniper.Game.Economy;

namespace Sniper.Game.Tests.Economy;

public sealed class RankTests
{
    /// <summary>
    /// A new save has a threshold of 0, so the first award ranks up at once and sets 10 * 2 * 2 =
    /// 40. Awards two to eight leave the rank at 2, and the ninth reaches 40, giving rank 3 and a
    /// threshold of 90.
    /// </summary>
    [Fact]
    public void FromANewSaveAwardsOneAndNineReachRanksTwoAndThreeOnThresholdsOfTenTimesTheRankSquared()
    {
        using var t = new TestWorld();
        var state = SaveManager.Instance.state;
        state.remainingEnergyBars = 2;
        var ranks = RanksManager.Instance;
        var ranksSeen = new List<int>();
        for (int award = 1; award <= 9; award++)
        {
            ranks.UpdateXpAndRank();
            ranksSeen.Add(state.currentRank);
            if (award == 1)
            {
                Assert.Equal(40f, state.currentXP);
                Assert.Equal(8, state.remainingEnergyBars);
                // Lowered again so that the 8 checked at the end must come from the second
                // rank-up.
                state.remainingEnergyBars = 3;
            }
        }
        Assert.Equal([2, 2, 2, 2, 2, 2, 2, 2, 3], ranksSeen);
        Assert.Equal(90f, state.currentXP);
        Assert.Equal(0f, state.previousXP);
        Assert.Equal(8, state.remainingEnergyBars);
        // Reads the stored text back, because the in-memory state alone would not show that the
        // rank-up was saved.
        var saved = Helper.Deserialize<SaveState>(t.World.Preferences.GetString(SaveManager.SaveKey));
        Assert.Equal((3, 90f, 0f), (saved.currentRank, saved.currentXP, saved.previousXP));
    }

    [Fact]
    public void AnAwardReachingTheThresholdExactlyRanksUpAndWhatIsBeyondIsLost()
    {
        using var t = new TestWorld();
        var state = SaveManager.Instance.state;
        state.currentRank = 2;
        state.currentXP = 40f;
        state.previousXP = 38f;
        RanksManager.Instance.UpdateXpAndRank();
        // Progress starts again at 0, so whatever the award added beyond 40 is not carried over.
        Assert.Equal((3, 90f, 0f), (state.currentRank, state.currentXP, state.previousXP));
    }

    /// <summary>
    /// The fill is previousXP / currentXP, limited to 1: 20 / 40 gives 0.5, and 50 / 40 gives 1
    /// instead of 1.25. A threshold of 0 has to be handled separately, since 0 / 0 would be NaN.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(20f, 40f, 0.5f)]
    [InlineData(50f, 40f, 1f)]
    public void TheRankBarShowsTheShareOfTheThresholdAndANewSavesThresholdOfZeroAsEmpty(float xp, float threshold, float fill)
    {
        var state = new SaveState { previousXP = xp, currentXP = threshold };
        Assert.Equal(fill, RanksTracker.Progress(state));
    }

    [Fact]
    public void ANewRankFillsTheMenusEnergyThroughItsManagerSoItsCopyAgreesWithTheSave()
    {
        using var t = new TestWorld();
        // The record is prepared before the energy manager is added and stepped, since it takes
        // its starting count from there.
        SaveManager.Instance.state.isPlayingFirstTime = false;
        SaveManager.Instance.state.remainingEnergyBars = 1;
        var energy = t.Add<EnergyManager>("Energy");
        t.Step();
        // Energy must be short at this point, or the equalities below would hold without any
        // refill.
        Assert.True(energy.energyTimer.RemainingEnergyBars() < energy.energyTimer.TotalEnergyBars);

        RanksManager.Instance.UpdateXpAndRank();

        // The manager keeps its own count, so a refill written to the record alone would leave
        // this one behind.
        Assert.Equal(energy.energyTimer.TotalEnergyBars, energy.energyTimer.RemainingEnergyBars());
        Assert.Equal(energy.energyTimer.TotalEnergyBars, SaveManager.Instance.state.remainingEnergyBars);
    }
}
