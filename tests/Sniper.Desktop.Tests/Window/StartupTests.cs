namespace Sniper.Desktop.Tests.Window;

/// <summary>How the built game ends when it cannot start: an exit code and one clear line, no stack trace (and the usage for a wrong command line).</summary>
public class StartupTests
{
    [Theory]
    [InlineData(new[] { "10 press Spcae" }, new string[0], 1, "input.txt:1: unknown key \"Spcae\"")]
    [InlineData(new string[0], new[] { "--frames", "x" }, 2, "--frames takes a whole number")]
    [InlineData(new string[0], new[] { "--bogus" }, 2, "Unknown option --bogus")]
    [InlineData(new string[0], new[] { "--scene", "77" }, 2, "There is no scene 77")]
    [InlineData(new string[0], new[] { "--scene", "2", "--level", "99" }, 2, "--level 99 is out of range")]
    [InlineData(new string[0], new[] { "--frames", "3" }, 1, "Could not open a window: no display")]
    public void AStartThatCannotGoOnSaysWhy(string[] script, string[] arguments, int exitCode, string message)
    {
        using var run = new DesktopRun(script) { OnDisplay = false };
        int exit = run.Run(arguments);

        Assert.True(exit == exitCode, $"exit code {exit}, expected {exitCode}\n{run.Output}");
        Assert.Contains(message, run.Output);
        Assert.DoesNotContain("   at ", run.Output);
        // A wrong command line lists every option, the game's own included.
        Assert.Equal(exitCode == 2, run.Output.Contains("--headless") && run.Output.Contains("--autoplay"));
    }
}
