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

    [Fact]
    public void WithoutADisplayNothingIsWrittenToTheDataFolder()
    {
        using var run = new DesktopRun([]) { OnDisplay = false };

        Assert.Equal(1, run.Run("--frames", "3"));

        Assert.Contains("Run with --headless", run.Output);
        Assert.Equal([run.InputFile], Directory.GetFileSystemEntries(run.Folder));
    }

    /// <summary>The window library crashed the process (exit 139) on a display without OpenGL.</summary>
    [WindowFact]
    public void ADisplayWithoutOpenGlEndsTheStartWithOneLineThatSuggestsHeadless()
    {
        using var display = VirtualDisplay.StartOwn("-extension GLX");
        using var run = new DesktopRun([]) { Display = display };

        int exit = run.Run("--frames", "3");

        Assert.True(exit == 1, $"exit code {exit}\n{run.Output}");
        Assert.Contains("could not start: Could not open a window: the display " + display.Name + " has no OpenGL (GLX extension not found). Run with --headless", run.Output);
        Assert.Equal([run.InputFile], Directory.GetFileSystemEntries(run.Folder));
    }

    /// <summary>
    /// A server that resets when its last client leaves: the display probe's connection is held until the
    /// window has its own, so the window never meets the reset.
    /// </summary>
    [WindowFact]
    public void AServerThatResetsWhenItsLastClientLeavesStillGetsTheWindow()
    {
        using var display = VirtualDisplay.StartOwn("");
        using var run = new DesktopRun([]) { Display = display };

        for (int i = 0; i < 3; i++)
        {
            int exit = run.Run("--frames", "2");
            Assert.True(exit == 0, $"start {i}: exit code {exit}\n{run.Output}");
        }
    }
}
