/*
 * Builds the balance table from the shipped data once, then checks that earnings keep up with the
 * advised kit and that docs/balance.md equals the tool's output.
 */
using Sniper.Content.Tests.Readers;
using Sniper.Tools.Balance;

namespace Sniper.Content.Tests.Balance;

public class BalanceTableTests
{
    private static readonly BalanceTable Shipped = BalanceTable.Build(ShippedData.Shipped);

    [Fact]
    public void WinningEveryLevelOncePaysForTheKitEachNextLevelAdvises()
    {
        Assert.DoesNotContain(Shipped.Rows, r => !r.Ahead);
        Assert.Equal(0, Shipped.Rows[0].EarnedCash);
        Assert.Equal(ShippedData.Shipped.Maps.maps.Sum(m => m.mapLevels.Count), Shipped.Rows.Count);
    }

    [Fact]
    public void DocsBalanceIsTheToolsTableOfTheShippedData()
    {
        // Climbs from the build folder to the one holding Sniper.slnx. Past the root the path
        // becomes null and Path.Combine throws, so the loop cannot run forever.
        string repo = AppContext.BaseDirectory;
        while (!File.Exists(Path.Combine(repo, "Sniper.slnx"))) repo = Path.GetDirectoryName(repo)!;
        Assert.Equal(Shipped.Markdown(), File.ReadAllText(Path.Combine(repo, "docs", "balance.md")).ReplaceLineEndings(Environment.NewLine));
    }
}
