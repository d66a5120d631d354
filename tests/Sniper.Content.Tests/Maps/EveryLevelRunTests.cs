using System.Globalization;
using System.Text.RegularExpressions;
using Sniper.Content;
using Sniper.Content.Tests.Readers;
using Sniper.Engine.Hosting;

namespace Sniper.Content.Tests.Maps;

/// <summary>
/// Every shipped level of a map in every mission kind played headless from the command line, side by side:
/// the autoplay bot wins each; with nobody at the trigger each is lost.
/// </summary>
public sealed partial class EveryLevelRunTests
{
    // 80 s of game time: the longest countdown, the slowest zombie's walk and the intro fit in it. A run
    // ends at its result panel.
    private const int Frames = 4800;

    private static readonly string[] Missions = ["campaign", "trial", "extra", "super"];

    // A few games at once: the other test assemblies run beside these, the window tests among them.
    private static readonly int Lanes = Math.Clamp(Environment.ProcessorCount / 4, 1, 4);

    [Theory]
    [InlineData(0, true, "won")]
    [InlineData(1, true, "won")]
    [InlineData(0, false, "lost")]
    [InlineData(1, false, "lost")]
    public void EveryLevelOfTheMapInEveryMissionKindIsWonByTheBotAndLostWithoutIt(int map, bool autoplay, string expected)
    {
        int levels = ShippedData.Shipped.Maps.maps[map].mapLevels.Count;
        var plays = Missions.SelectMany(mission => Enumerable.Range(0, levels).Select(level => (mission, level))).ToArray();
        var outcomes = new string[plays.Length];
        Parallel.For(0, plays.Length, new ParallelOptions { MaxDegreeOfParallelism = Lanes }, i =>
        {
            var (mission, level) = plays[i];
            outcomes[i] = $"{mission} level {level}: {Outcome(Run(map, level, mission, autoplay))}";
        });

        Assert.DoesNotContain(outcomes, o => !o.EndsWith(": " + expected, StringComparison.Ordinal));
    }

    private static string Outcome(string[] log)
    {
        bool won = log.Any(l => CompletionCheck().Match(l) is { Success: true } m && m.Value.Contains("True", StringComparison.Ordinal));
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
        string dir = Directory.CreateTempSubdirectory("sniper-level-").FullName;
        try
        {
            string[] args = ["--data-dir", dir, "--scene", Text(map + 2), "--level", Text(level), "--mission", mission,
                "--quit-at-result", "--frames", Text(Frames), "--seed", "1", "--headless"];
            Assert.Equal(0, HeadlessHost.Run(new SniperGame(), HostOptions.Parse(autoplay ? [.. args, "--autoplay"] : args)));
            return File.ReadAllLines(Path.Combine(dir, "sniper.log"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);

    [GeneratedRegex("^(True|False) \\| (True|False) \\| (True|False)$")]
    private static partial Regex CompletionCheck();
}
