namespace Sniper.Desktop.Tests.Window;

public class NotSavedTests
{
    /// <summary>
    /// A folder where the temporary file goes makes every write fail: the player is told on screen, the
    /// log says it once, and the run ends normally.
    /// </summary>
    [WindowFact]
    public void PreferencesThatCannotBeWrittenAreShownOnScreenAndLoggedOnce()
    {
        using var run = new DesktopRun([]);
        Directory.CreateDirectory(run.PathOf("preferences.json.tmp"));

        int exit = run.Run("--frames", "40", "--capture", $"30:{run.PathOf("note.png")}");

        Assert.True(exit == 0, $"exit code {exit}\n{run.Output}");
        var shot = Screenshot.Load(run.PathOf("note.png"));
        // The strip across the top is dark red, the game below it is not.
        var strip = shot[shot.Width / 2, 2];
        Assert.True(strip.R > 90 && strip.G < 40 && strip.B < 40, $"no note at the top: {strip}");
        Assert.Single(run.LogText.Split('\n'), l => l.StartsWith("ERROR Could not write preferences", StringComparison.Ordinal));
    }
}
