using static Sniper.Desktop.Tests.Window.MenuPoints;

namespace Sniper.Desktop.Tests.Window;

/// <summary>The window's start, and a map prepared in slices behind the loading screen, in the window and headless.</summary>
public class LoadingWindowTests
{
    [WindowFact]
    public void TheTitleIsBuiltWhileTheWindowOpensAndItsFirstFrameLogsItsTime()
    {
        using var run = new DesktopRun([]);
        int exit = run.Run("--frames", "3");
        Assert.True(exit == 0, $"exit code {exit}\n{run.Output}\n{run.LogText}");

        var lines = run.LogText.Split('\n');
        int Line(string start) => Array.FindIndex(lines, l => l.StartsWith(start, StringComparison.Ordinal));
        int window = Line("Window: OpenGL renderer"), title = Line("Scene 0 (Title) built in "), drawn = Line("First frame drawn at ");
        Assert.True(window >= 0 && title >= 0 && window < drawn && title < drawn, run.LogText);
        Assert.Matches(@"^First frame drawn at \d+ ms$", lines[drawn]);
        // On Linux the window thread's own share follows: the start's cost without a loaded machine's waits.
        int ran = Line("First frame: ");
        Assert.True(ran > drawn, run.LogText);
        Assert.Matches(@"^First frame: the window's thread ran \d+ ms on a processor$", lines[ran]);
    }

    [WindowFact]
    public void TheBarGrowsWhileTheMapIsPreparedAndTheHeadlessHostSwitchesOnTheSameFrame()
    {
        string[] script = ["1 move 100 100", "5 press Space", Click(20, HomePlay), Click(45, FirstMap), Click(60, FirstLevel), Click(75, Campaign), Click(90, MissionPlay)];
        string[] arguments = ["--seed", "3", "--frames", "150"];
        using var window = new DesktopRun(script);
        int exit = window.Run([.. arguments, "--capture", $"92:{window.PathOf("early.png")}", "--capture", $"94:{window.PathOf("later.png")}"]);
        Assert.True(exit == 0, $"exit code {exit}\n{window.Output}\n{window.LogText}");
        using var headless = new DesktopRun(script) { OnDisplay = false };
        exit = headless.Run([.. arguments, "--headless"]);
        Assert.True(exit == 0, $"exit code {exit}\n{headless.Output}\n{headless.LogText}");

        // The same slices, and the same poses of every object at the end: the switch came on the same frame.
        static string[] Loads(DesktopRun run) => [.. run.LogText.Split('\n')
            .Where(l => l.StartsWith("Run ended", StringComparison.Ordinal) || l.Contains(" prepared in ", StringComparison.Ordinal))
            .Select(l => l.Contains(" prepared in ", StringComparison.Ordinal) ? l[..l.IndexOf(',')] : l)];
        Assert.Equal(Loads(headless), Loads(window));
        Assert.Matches(@"^Scene 2 \(Downtown\) prepared in ([2-9]|\d\d+) slices$", Loads(window)[0]);
        Assert.StartsWith("Run ended at frame 150 in scene 2", Loads(window)[1]);

        int early = BarEnd(Screenshot.Load(window.PathOf("early.png")));
        int later = BarEnd(Screenshot.Load(window.PathOf("later.png")));
        Assert.True(early > 365 && later > early + 20, $"the bar ends at x {early} and then {later}");
    }

    // The rightmost amber pixel along the middle of the bar (560 px wide, centred, 50 px below the middle).
    private static int BarEnd(Screenshot shot)
    {
        static bool Amber(Raylib_cs.Color c) => c.R > 180 && c.G > 120 && c.B < 90;
        int end = 0;
        for (int x = 360; x < 920; x++)
            if (Amber(shot[x, 410])) end = x;
        return end;
    }
}
