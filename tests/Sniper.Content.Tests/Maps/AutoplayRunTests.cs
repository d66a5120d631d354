/*
 * Plays campaign levels of scene 2 through HeadlessHost and judges them by sniper.log and the
 * saved state. The first level is won and its pay added up; levels 3 and 4 are won with the bot
 * and lost without it. The tests match exact log texts, so rewording a logged line in the game can
 * break them.
 */
using System.Text.Json.Nodes;
using Sniper.Content;
using Sniper.Engine.Hosting;
using Sniper.Game.Core;
using Sniper.Content.Tests.Readers;

namespace Sniper.Content.Tests.Maps;

/// <summary>The whole game run headless from the command line, the bot at the controls.</summary>
public sealed class AutoplayRunTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("sniper-autoplay-").FullName;

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    [Fact]
    public void TheBotCompletesTheFirstLevelOfDowntown()
    {
        var options = HostOptions.Parse(["--data-dir", dataDir, "--scene", "2", "--level", "0", "--mission", "campaign", "--autoplay", "--frames", "900", "--seed", "1"]);
        Assert.Equal(0, HeadlessHost.Run(new SniperGame(), options));

        var levels = ShippedData.Shipped.Maps.maps[0].mapLevels;
        var log = File.ReadAllLines(Path.Combine(dataDir, "sniper.log"));
        int kills = log.Count(l => l.StartsWith("LevelComplete().totalEnemies: ", StringComparison.Ordinal));
        Assert.Equal(levels[0].requiredZombies, kills);
        // The last line of this form is the one that counts, since earlier ones may show the level
        // still undecided.
        Assert.Equal("True | True | False", log.Last(l => l.Contains(" | ", StringComparison.Ordinal)));

        var prefs = JsonNode.Parse(File.ReadAllText(Path.Combine(dataDir, "preferences.json")))!;
        var state = Helper.Deserialize<SaveState>(prefs["strings"]![SaveManager.SaveKey]!.GetValue<string>());
        // The bot aims at heads, so every kill is a headshot, paid at the rate of the level it unlocks;
        // the interstitial that opens with the result panel pays its cash too.
        Assert.Equal(1, log.Count(l => l == "HandleInterstitialOpened event received"));
        // With a level cash of 100, five kills and a headshot reward of 10 on the next level, the
        // sum would be 100 + 5 * 10 + 50 = 200.
        Assert.Equal(levels[0].cash + kills * levels[1].headshotReward + 50, state.cash);
        Assert.Equal(levels[0].gold, state.golds);
        Assert.Equal(1, prefs["ints"]!["0"]!.GetValue<int>());
    }

    /// <summary>
    /// Levels count from 0, as in mapLevels, so 3 is the fourth level.
    /// </summary>
    [Theory]
    [InlineData(3)] // the hostage at the diner
    [InlineData(4)] // the getaway car and the bomber
    public void TheBotBeatsTheHostageAndGetawayLevels(int level)
    {
        var log = Run(level, autoplay: true);

        // The first value may be either; the second must be True for the level to count as beaten.
        Assert.Contains(log, l => l.StartsWith("True | True", StringComparison.Ordinal) || l.StartsWith("False | True", StringComparison.Ordinal));
        Assert.DoesNotContain("LevelFailed()", log);
    }

    [Theory]
    [InlineData(3, "HostageTaker: the hostage is dead", "Level failed: The hostage was killed.")]
    [InlineData(4, "Hull escaped at CarEscapedCheckPoint", "Level failed: The car escaped.")]
    public void WithNoOneAtTheTriggerTheHostageDiesAtTheDeadlineAndTheCarEscapes(int level, string why, string reason)
    {
        var log = Run(level, autoplay: false);

        Assert.Equal(1, log.Count(l => l == "LevelFailed()"));
        Assert.Equal(reason, log.Single(l => l.StartsWith("Level failed: ", StringComparison.Ordinal)));
        Assert.Contains(why, log);
        // The cause must be logged before the failure. IndexOf gives -1 for a missing line, which
        // would pass as earlier, so the Contains check above is needed as well.
        Assert.True(Array.IndexOf(log, why) < Array.IndexOf(log, "LevelFailed()"));
        Assert.DoesNotContain(log, l => l.StartsWith("LevelComplete()", StringComparison.Ordinal));
    }

    /// <summary>
    /// Gives the level 2400 frames, enough for the deadline or the escape to happen when nobody
    /// plays, and returns the whole log. Each test case has its own folder, so the lines belong to
    /// this run.
    /// </summary>
    private string[] Run(int level, bool autoplay)
    {
        string[] args = ["--data-dir", dataDir, "--scene", "2", "--level", level.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--mission", "campaign", "--frames", "2400", "--seed", "1"];
        Assert.Equal(0, HeadlessHost.Run(new SniperGame(), HostOptions.Parse(autoplay ? [.. args, "--autoplay"] : args)));
        return File.ReadAllLines(Path.Combine(dataDir, "sniper.log"));
    }
}
