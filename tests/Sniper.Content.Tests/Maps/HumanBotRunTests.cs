using Sniper.Content.Tests.Readers;
using Sniper.Tools.Balance;

namespace Sniper.Content.Tests.Maps;

/// <summary>
/// The human-limited bot as the measure of whether a person can win: the first Downtown levels on a fresh
/// save with the starter rifle, every campaign level with the kit the balance table expects by then, and a
/// loss when it starts too late.
/// </summary>
public sealed class HumanBotRunTests
{
    private static readonly int[] Seeds = [1, 2, 3, 4, 5];

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TheFirstDowntownLevelsAreWonWithTheStarterRifleWhateverTheSeed(int level)
    {
        var outcomes = new string[Seeds.Length];
        Parallel.For(0, Seeds.Length, new ParallelOptions { MaxDegreeOfParallelism = LevelRun.Lanes },
            i => outcomes[i] = $"seed {Seeds[i]}: {HumanRun.Play(0, level, Seeds[i])}");

        Assert.All(outcomes, o => Assert.EndsWith(": won", o, StringComparison.Ordinal));
    }

    [Fact]
    public void StartingFortySecondsAfterTheIntroLosesTheFirstLevel()
    {
        Assert.Equal("lost (Level failed: A civilian was killed.)", HumanRun.Play(0, 0, seed: 1, delaySeconds: 40f));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void EveryCampaignLevelIsWonWithTheKitTheBalanceTableExpects(int map)
    {
        string title = ShippedData.Shipped.Maps.maps[map].mapTitle;
        var rows = BalanceTable.Build(ShippedData.Shipped).Rows.Where(r => r.Map == title).ToList();
        var outcomes = new string[rows.Count];
        Parallel.For(0, rows.Count, new ParallelOptions { MaxDegreeOfParallelism = LevelRun.Lanes },
            i => outcomes[i] = $"level {rows[i].Level} with {rows[i].Kit}: {HumanRun.Play(map, rows[i].Level, seed: 1, kit: rows[i])}");

        Assert.All(outcomes, o => Assert.EndsWith(": won", o, StringComparison.Ordinal));
    }
}
