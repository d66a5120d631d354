/*
 * Plays one level twice in separate data folders, first with the bot while its actions are written
 * to run.txt, then from that file alone. Both runs must leave the same game log lines and the same
 * preferences text. That holds only while the game is deterministic for a given seed and input, so
 * both runs share their scene, level, mission, frame count and seed.
 */
using System.Text.Json.Nodes;
using Sniper.Engine.Hosting;
using Sniper.Game.Core;

namespace Sniper.Content.Tests.Hosting;

/// <summary>A run played by the bot and recorded with --record, then replayed with --input and no bot.</summary>
public sealed class RecordReplayTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("sniper-record-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    private string Folder(string name) => Directory.CreateDirectory(Path.Combine(root, name)).FullName;

    /// <summary>
    /// A nonzero exit code fails here, before the files of a broken run are read.
    /// </summary>
    private static void Run(string[] arguments) => Assert.Equal(0, HeadlessHost.Run(new SniperGame(), HostOptions.Parse(arguments)));

    /// <summary>The log lines of the game itself: the kills, the result and the end digest of every object's pose.</summary>
    private static string[] GameLines(string folder) =>
        [.. File.ReadAllLines(Path.Combine(folder, DataFolder.LogFileName)).Where(l => l.StartsWith("LevelComplete()", StringComparison.Ordinal) || l.StartsWith("Run ended", StringComparison.Ordinal))];

    private static string Preferences(string folder) => File.ReadAllText(Path.Combine(folder, DataFolder.PreferencesFileName));

    [Fact]
    public void TheRecordingOfABotsRunReplaysWithoutTheBotToTheSameWonLevel()
    {
        string played = Folder("played"), replayed = Folder("replayed"), recording = Path.Combine(root, "run.txt");
        string[] level = ["--scene", "2", "--level", "0", "--mission", "campaign", "--frames", "900", "--seed", "1"];
        Run([.. level, "--data-dir", played, "--autoplay", "--record", recording]);
        Run([.. level, "--data-dir", replayed, "--input", recording]);

        var lines = File.ReadAllLines(recording);
        Assert.StartsWith("# Sniper: Zombie City, recorded with: --scene 2", lines[0]);
        foreach (string action in (string[])["skip", "fire", "reload"])
            Assert.Contains(lines, l => l.EndsWith($" action down {action}", StringComparison.Ordinal));
        Assert.Contains(lines, l => l.Contains(" look ", StringComparison.Ordinal));

        var state = Helper.Deserialize<SaveState>(JsonNode.Parse(Preferences(played))!["strings"]![SaveManager.SaveKey]!.GetValue<string>());
        // Two runs in which nothing was won could also be equal. Cash starts at 0 in a fresh
        // folder, so a positive amount shows that there is a real result to compare.
        Assert.True(state.cash > 0, "the bot did not win the level");
        // Makes sure the line with the end digest is there; two logs that both lacked it would
        // still compare equal below.
        Assert.Contains(GameLines(played), l => l.StartsWith("Run ended at frame 900", StringComparison.Ordinal));
        Assert.Equal(GameLines(played), GameLines(replayed));
        // The whole file is compared, so other stored preferences must match as well as the save.
        Assert.Equal(Preferences(played), Preferences(replayed));
    }
}
