/*
 * Plays a seeded campaign level in the window with script and bot together, recording the input,
 * then feeds that recording as the script of a headless run. Both runs share the same scene, seed
 * and frame count, so equal results mean the recording alone carries what steered the game.
 */
namespace Sniper.Desktop.Tests.Window;

/// <summary>A game played in the window and recorded with --record replays headless, without the bot.</summary>
public class RecordTests
{
    [WindowFact]
    public void AWindowRunRecordedWithTheBotAndAScriptReplaysHeadlessToTheSameSavedResult()
    {
        string[] script = ["200 press R", "250 key down LeftShift", "280 key up LeftShift"];
        string[] level = ["--scene", "2", "--level", "0", "--mission", "campaign", "--seed", "5", "--frames", "720"];
        using var window = new DesktopRun(script);
        string recording = window.PathOf("recorded.txt");
        Assert.True(window.Run([.. level, "--autoplay", "--record", recording]) == 0, window.Output + window.LogText);

        string[] recorded = File.ReadAllLines(recording);
        Assert.Contains("250 key down LeftShift", recorded);
        // The script does not name skip, so this line shows that the recording holds input from
        // beyond the script.
        Assert.Contains(recorded, l => l.EndsWith(" action down skip", StringComparison.Ordinal));
        using var headless = new DesktopRun(recorded) { OnDisplay = false };
        // No --autoplay here: the bot's input has to come from the recorded lines.
        Assert.True(headless.Run([.. level, "--headless"]) == 0, headless.Output + headless.LogText);

        // The kills, the result and the end digest of every object's pose, and what was saved.
        static string[] Game(DesktopRun run) =>
            [.. run.LogText.Split('\n').Where(l => l.StartsWith("LevelComplete()", StringComparison.Ordinal) || l.StartsWith("Run ended", StringComparison.Ordinal))];
        // These two checks also keep the comparison below from passing on two empty lists.
        Assert.Contains(Game(window), l => l.StartsWith("Run ended at frame 720", StringComparison.Ordinal));
        Assert.Contains(Game(window), l => l.StartsWith("LevelComplete().totalEnemies: 0", StringComparison.Ordinal));
        Assert.Equal(Game(window), Game(headless));
        Assert.Equal(File.ReadAllText(window.PathOf("preferences.json")), File.ReadAllText(headless.PathOf("preferences.json")));
    }
}
