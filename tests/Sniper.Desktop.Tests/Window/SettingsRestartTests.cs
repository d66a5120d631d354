/*
 * Changes a setting and a key through the options screen, then starts the game a second time on
 * the same data folder. The saved preferences are read after each run, so the test covers both
 * writing the values and keeping them through another start.
 */
using static Sniper.Desktop.Tests.Window.MenuPoints;

namespace Sniper.Desktop.Tests.Window;

/// <summary>A setting and a key binding changed in the options, the game closed and started again.</summary>
public class SettingsRestartTests
{
    [WindowFact]
    public void ASettingAndAKeyBindingChangedInTheOptionsAreKeptAcrossARestart()
    {
        // Order matters: the click on the reload row at frame 60 comes before T at frame 70, which
        // becomes its new key.
        using var run = new DesktopRun([
            "1 move 100 100", "5 press Space",
            Click(20, HomeOptions), Click(30, SettingsTab), Click(40, InvertY),
            Click(50, KeysTab), Click(60, ReloadKeys), "70 press T",
        ]);
        int exit = run.Run("--frames", "90", "--capture", $"45:{run.PathOf("settings.png")}", "--capture", $"85:{run.PathOf("keys.png")}");
        Assert.True(exit == 0, $"exit code {exit}\n{run.Output}\n{run.LogText}");
        string preferences = File.ReadAllText(run.PathOf("preferences.json"));
        Assert.Contains("\"Settings.InvertY\": 1", preferences);
        Assert.Contains("reload=T;", preferences);

        // The second run opens the same options and changes nothing.
        File.WriteAllLines(run.InputFile, ["1 move 100 100", "5 press Space", Click(20, HomeOptions), Click(30, KeysTab)]);
        exit = run.Run("--frames", "50", "--capture", $"45:{run.PathOf("keys-again.png")}");
        Assert.True(exit == 0, $"exit code {exit}\n{run.Output}\n{run.LogText}");
        // Read afresh after the second run, so a start that dropped or reset either value would
        // fail here.
        string again = File.ReadAllText(run.PathOf("preferences.json"));
        Assert.Contains("\"Settings.InvertY\": 1", again);
        Assert.Contains("reload=T;", again);
        Assert.True(Screenshot.Load(run.PathOf("keys-again.png")).DistinctColors > 16, "the keys tab is flat");
    }
}
