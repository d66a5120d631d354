/*
 * Runs the whole game once for each pair of mission and level on a map, several at a time, and
 * judges each run by its log alone. Run starts the headless host with a data folder of its own and
 * returns the log lines, Outcome turns them into a verdict, and the theory compares the verdicts
 * in one go, so a failure can name the runs that went wrong.
 */
using System.Globalization;
using Sniper.Content;
using Sniper.Content.Tests.Readers;
using Sniper.Engine.Hosting;

namespace Sniper.Content.Tests.Maps;

/// <summary>
/// Every shipped level of a map in every mission kind played headless from the command line, side by side:
/// the autoplay bot wins each; with nobody at the trigger each is lost. A run ends at its result panel.
/// </summary>
public sealed class EveryLevelRunTests
{
    private static readonly string[] Missions = ["campaign", "trial", "extra", "super"];

    [Theory]
    [InlineData(0, true, "won")]
    [InlineData(1, true, "won")]
    [InlineData(0, false, "lost")]
    [InlineData(1, false, "lost")]
    public void EveryLevelOfTheMapInEveryMissionKindIsWonByTheBotAndLostWithoutIt(int map, bool autoplay, string expected)
    {
        int levels = ShippedData.Shipped.Maps.maps[map].mapLevels.Count;
        var plays = Missions.SelectMany(mission => Enumerable.Range(0, levels).Select(level => (mission, level))).ToArray();
        // Each run writes only its own slot, so the parallel loop needs no lock and the order
        // stays fixed.
        var outcomes = new string[plays.Length];
        Parallel.For(0, plays.Length, new ParallelOptions { MaxDegreeOfParallelism = LevelRun.Lanes }, i =>
        {
            var (mission, level) = plays[i];
            outcomes[i] = $"{mission} level {level}: {Outcome(Run(map, level, mission, autoplay))}";
        });

        // The colon matters: "neither won nor lost" ends with "lost" but not with ": lost", so it
        // can't pass for a loss.
        Assert.DoesNotContain(outcomes, o => !o.EndsWith(": " + expected, StringComparison.Ordinal));
    }

    private static string Outcome(string[] log)
    {
        bool won = log.Any(LevelRun.IsWon);
        bool lost = log.Contains("LevelFailed()");
        return (won, lost) switch
        {
            (true, false) => "won",
            (false, true) => "lost",
            (true, true) => "won and lost",
            _ => "neither won nor lost",
        };
    }

    private static string[] Run(int map, int level, string mission, bool autoplay)
    {
        // Runs go side by side; separate folders keep their logs apart.
        string dir = Directory.CreateTempSubdirectory("sniper-level-").FullName;
        try
        {
            string[] args = ["--data-dir", dir, "--scene", Text(map + 2), "--level", Text(level), "--mission", mission,
                "--quit-at-result", "--frames", Text(LevelRun.Frames), "--seed", "1", "--headless"];
            Assert.Equal(0, HeadlessHost.Run(new SniperGame(), HostOptions.Parse(autoplay ? [.. args, "--autoplay"] : args)));
            return File.ReadAllLines(Path.Combine(dir, "sniper.log"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
