namespace Sniper.Desktop.Tests.Window;

/// <summary>The window steps the same logic frames as the headless host, however its draws fall.</summary>
public class ReplayTests
{
    [WindowFact]
    public void ASeedAndAnInputScriptPlayTheSameGameInTheWindowAndHeadless()
    {
        string[] script = ["200 press R", "230 look 40 -10", "250 key down LeftShift", "280 key up LeftShift"];
        string[] arguments = ["--scene", "2", "--level", "0", "--mission", "campaign", "--autoplay", "--seed", "4", "--frames", "300"];
        using var window = new DesktopRun(script);
        using var headless = new DesktopRun(script) { OnDisplay = false };

        Assert.True(window.Run(arguments) == 0, window.Output + window.LogText);
        Assert.True(headless.Run([.. arguments, "--headless"]) == 0, headless.Output + headless.LogText);

        // Everything the game logged, the end digest of every object's pose included, and what it saved.
        static string[] Game(DesktopRun run) =>
            [.. run.LogText.Split('\n').Where(l => !l.Contains("data folder") && !l.StartsWith("Window closed") && !l.StartsWith("Captures need"))];
        Assert.Contains(Game(window), l => l.StartsWith("Run ended at frame 300"));
        Assert.Contains(Game(window), l => l.StartsWith("LevelComplete()"));
        Assert.Equal(Game(headless), Game(window));
        Assert.Equal(File.ReadAllText(headless.PathOf("preferences.json")), File.ReadAllText(window.PathOf("preferences.json")));
    }
}
