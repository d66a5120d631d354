using Sniper.Content;

namespace Sniper.Desktop.Tests.Window;

/// <summary>The screenshot action in the window, on the key the stored binding table gives it.</summary>
public class ScreenshotActionTests
{
    [WindowFact]
    public void TheScreenshotActionSavesTheWindowInTheDataFolderOnItsStoredKey()
    {
        using var run = new DesktopRun(["30 press F12", "40 press F2"]);
        File.WriteAllText(run.PathOf("preferences.json"), """{ "format": 1, "ints": {}, "floats": {}, "strings": { "InputBindings": "screenshot=F2" } }""");
        int exit = run.Run("--scene", SniperGame.KitRangeScene.ToString(), "--frames", "60");

        Assert.True(exit == 0, $"exit code {exit}\n{run.Output}\n{run.LogText}");
        string shot = Assert.Single(Directory.GetFiles(run.Folder, "screenshot-*.png"));
        // Taken on the draw after the step that saw the press, which may have run a few steps.
        Assert.Contains($" to {shot}", run.LogText);
        var picture = Screenshot.Load(shot);
        Assert.Equal((DesktopHost.Width, DesktopHost.Height), (picture.Width, picture.Height));
        Assert.True(picture.DistinctColors > 16, $"the screenshot is nearly one flat colour ({picture.DistinctColors} colours)");
    }
}
