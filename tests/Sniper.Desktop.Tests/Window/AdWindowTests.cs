using System.Text.Json.Nodes;
using Sniper.Content.Data;
using Sniper.Game.Core;

namespace Sniper.Desktop.Tests.Window;

/// <summary>The ads of a won level, played in the window with the shipped ad set-up.</summary>
public class AdWindowTests
{
    // Window pixels at 1280 x 720: the ad card's close control (top right) and skip control (bottom right),
    // and the level-complete panel's double-reward button.
    private const string Close = "1171 39", Skip = "1181 671", DoubleReward = "640 536";

    [WindowFact]
    public void ASkippedVideoPaysNothingAndAWatchedOneDoublesTheLevelsCashOnThePanelAndInTheSave()
    {
        // With seed 1 the bot wins at frame 149; the panel and its interstitial open 0.15 s of slowed game time later.
        using var run = new DesktopRun([
            $"304 click {Close}",          // the interstitial, once its close control is there
            $"334 click {DoubleReward}",
            $"404 click {Skip}",           // skipped after a second
            $"444 click {DoubleReward}",   // the video has loaded again
            $"774 click {Close}",          // watched to its end
        ]) { Timeout = TimeSpan.FromSeconds(150) }; // some 800 frames of real time, and a busy machine may be slow
        int exit = run.Run("--scene", "2", "--level", "0", "--mission", "campaign", "--autoplay", "--seed", "1", "--frames", "824",
            "--capture", $"584:{run.PathOf("countdown.png")}", "--capture", $"804:{run.PathOf("doubled.png")}");

        Assert.True(exit == 0, $"exit code {exit}\n{run.Output}\n{run.LogText}");
        var log = run.LogText.Split('\n');
        string[] results = ["The ad was skipped before reaching the end.", "The ad was successfully shown."];
        Assert.Equal(results, log.Where(results.Contains));
        Assert.Single(log, l => l == "HandleInterstitialOpened event received");

        // The level's reward T (every kill a headshot), the interstitial's 50, and one doubling: 2T more.
        var levels = GameData.Load(GameData.DefaultFolder).Maps.maps[0].mapLevels;
        int kills = log.Count(l => l.StartsWith("LevelComplete().totalEnemies: ", StringComparison.Ordinal));
        int reward = levels[0].cash + kills * levels[1].headshotReward;
        var prefs = JsonNode.Parse(File.ReadAllText(run.PathOf("preferences.json")))!;
        var state = Helper.Deserialize<SaveState>(prefs["strings"]![SaveManager.SaveKey]!.GetValue<string>());
        Assert.Equal(reward + 50 + 2 * reward, state.cash);

        // Mid-countdown the card with its blue skip control fills the window; after it the panel is back.
        static bool Blue(Raylib_cs.Color c) => c.B > 180 && c.B > c.R + 80;
        int x = 1125, y = 671; // on the skip control, left of its caption
        Assert.True(Blue(Screenshot.Load(run.PathOf("countdown.png"))[x, y]), "no skip control on the video");
        Assert.False(Blue(Screenshot.Load(run.PathOf("doubled.png"))[x, y]), "the video card is still up");
    }
}
