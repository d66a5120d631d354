/*
 * Stores a binding of the screenshot action to F2, runs the game with one F12 and two F2 presses,
 * and checks the files and log lines that result.
 */
using Sniper.Content;

namespace Sniper.Desktop.Tests.Window;

/// <summary>The screenshot action in the window, on the key the stored binding table gives it.</summary>
public class ScreenshotActionTests
{
    [WindowFact]
    public void TheScreenshotActionSavesTheWindowInTheScreenshotsFolderOnItsStoredKey()
    {
        using var run = new DesktopRun(["30 press F12", "40 press F2", "50 press F2"]);
        // Has to be written before the run, which reads its bindings from this file.
        File.WriteAllText(run.PathOf("preferences.json"), """{ "format": 1, "ints": {}, "floats": {}, "strings": { "InputBindings": "screenshot=F2" } }""");
        int exit = run.Run("--scene", SniperGame.KitRangeScene.ToString(), "--frames", "70");

        Assert.True(exit == 0, $"exit code {exit}\n{run.Output}\n{run.LogText}");
        string folder = run.PathOf("screenshots");
        var shots = Directory.GetFiles(folder, "CaptureScreen*.png");
        // Three presses but two files: F2 at frames 40 and 50 each save one, and F12 at frame 30
        // saves none.
        Assert.Equal(2, shots.Length);
        // Whole lines are compared, so the log must name this very folder, once for each picture.
        Assert.True(run.LogText.Split('\n').Count(l => l == "Screen Shot Saved At Path: " + folder) == 2, run.LogText);
        foreach (var shot in shots)
        {
            var picture = Screenshot.Load(shot);
            // The size factor is 3.
            Assert.Equal((DesktopHost.Width * 3, DesktopHost.Height * 3), (picture.Width, picture.Height));
            Assert.True(picture.DistinctColors > 16, $"the screenshot is nearly one flat colour ({picture.DistinctColors} colours)");
        }
    }
}
