/*
 * Runs the host's entry point without a window and checks what a user and a maintainer are left
 * with: the exit code, the console message, the log and the crash reports. Run starts a TestGame
 * on a temporary data folder and collects console output in a StringWriter; the tests then read
 * that text and the files in the folder. Both last for the whole test, so a test that calls Run
 * twice sees the output and reports of both runs together.
 */
using Sniper.Engine.Diagnostics;
using Sniper.Engine.Hosting;

namespace Sniper.Engine.Tests.Hosting;

/// <summary>How a run ends at each stage: command line, start, run.</summary>
public sealed class HostEntryTests : IDisposable
{
    private readonly string dataDir = Directory.CreateTempSubdirectory("sniper-host-").FullName;
    private readonly StringWriter messages = new();

    public void Dispose() => Directory.Delete(dataDir, recursive: true);

    /// <summary>
    /// The fixed options come first and the case's own follow, so a case can pass --data-dir again
    /// with a bad value. Reports still looks in the folder made for this test.
    /// </summary>
    private int Run(params string[] args) =>
        HostEntry.Run(new TestGame(), ["--data-dir", dataDir, "--seed", "7", .. args], HeadlessHost.Run, messages);

    private string[] Reports => Directory.GetFiles(dataDir, CrashReport.FilePrefix + "*");

    /// <summary>
    /// The cases follow the stages of a run. An unknown option is turned down by the game's Boot,
    /// yet it counts as a wrong command line, while an IOException from the same Boot counts as a
    /// failed start. The crash case throws an ArgumentException from an input source in frame 4,
    /// which must not be taken for a bad argument.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--frames", "10" }, HostEntry.Done, "")]
    [InlineData(new[] { "--frames", "x" }, HostEntry.WrongCommandLine, "--frames takes a whole number")]
    [InlineData(new[] { "--bogus" }, HostEntry.WrongCommandLine, "Unknown option --bogus.")]
    [InlineData(new[] { "--scene", "5" }, HostEntry.WrongCommandLine, "There is no scene 5: the scenes are 0.")]
    [InlineData(new[] { "--start-fails" }, HostEntry.CouldNotStart, "Test game could not start: the save folder is locked")]
    [InlineData(new[] { "--input", "missing.txt" }, HostEntry.CouldNotStart, "Input script missing.txt does not exist.")]
    [InlineData(new[] { "--input", "." }, HostEntry.CouldNotStart, "Input script . is a folder, not a file.")]
    [InlineData(new[] { "--data-dir", "" }, HostEntry.WrongCommandLine, "--data-dir needs a folder, not an empty name.")]
    [InlineData(new[] { "--data-dir", " " }, HostEntry.WrongCommandLine, "--data-dir needs a folder, not an empty name.")]
    [InlineData(new[] { "--msaa", "8x" }, HostEntry.WrongCommandLine, "--msaa takes off or 4x, not \"8x\".")]
    [InlineData(new[] { "--crash-at", "4" }, HostEntry.Crashed, "The game crashed at frame 4 in scene 0: Test (ArgumentException: the test fault); the crash report is ")]
    public void EachStageEndsWithItsOwnCodeAndMessage(string[] args, int exitCode, string message)
    {
        int exit = Run(args);

        string output = messages.ToString();
        Assert.True(exit == exitCode, $"exit {exit}, expected {exitCode}: {output}");
        Assert.Contains(message, output);
        // This is how a stack trace line begins; the trace belongs in the crash report, not on the
        // console.
        Assert.DoesNotContain("   at ", output);
        // Only a wrong command line shows the usage, the host's options and the game's own.
        bool usage = exitCode == HostEntry.WrongCommandLine;
        // ReplaceLineEndings gives the usage the platform's line ends, so that it can match the
        // text read back from the writer.
        Assert.Equal(usage, output.Contains(HostOptions.Usage.ReplaceLineEndings()) && output.Contains("--crash-at N"));
        Assert.Equal(exitCode == HostEntry.Crashed ? 1 : 0, Reports.Length);
    }

    [Fact]
    public void HelpPrintsTheWholeUsageAndStops()
    {
        // --help wins over the crash option: the run ends as Done and, as the empty folder below
        // shows, writes no log and no report.
        Assert.Equal(HostEntry.Done, Run("--help", "--crash-at", "1"));

        string output = messages.ToString();
        Assert.StartsWith(HostOptions.Usage.ReplaceLineEndings(), output);
        Assert.Contains("--crash-at N", output);
        Assert.Empty(Directory.GetFileSystemEntries(dataDir));
    }

    [Theory]
    [InlineData("1 press ")]            // the line itself is long
    [InlineData("1 ")]                  // the command is long
    [InlineData("1 press Space\n2 key down ")] // a later line
    public void AHugeInputLineIsReportedOnOneShortLine(string start)
    {
        string script = Path.Combine(dataDir, "huge.txt");
        // Ten million characters and a control character, placed so that a different part of the
        // script is too long in each case.
        File.WriteAllText(script, start + new string('x', 10_000_000) + "\u0007\n");

        Assert.Equal(HostEntry.CouldNotStart, Run("--input", script));

        string output = messages.ToString();
        Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // The upper bound leaves 100 characters beside the shortened message; the lower one rules
        // out an almost empty report.
        Assert.InRange(output.Length, 20, OneLine.MessageLength + 100);
        Assert.Contains("huge.txt:", output);
    }

    [Fact]
    public void AFullDiskAfterTheStartIsNotAFailedStart()
    {
        // /dev/full is a Linux device, so on other systems the test returns here and passes
        // without checking anything.
        if (!OperatingSystem.IsLinux()) return;

        // Every write to /dev/full fails as a full disk does: the recording is lost, the run is not.
        Assert.Equal(HostEntry.Done, Run("--frames", "10", "--record", "/dev/full"));

        Assert.DoesNotContain("could not start", messages.ToString());
        Assert.Contains("The input recording could not be written", File.ReadAllText(Path.Combine(dataDir, DataFolder.LogFileName)));
    }

    [Fact]
    public void ACrashReportNamesTheFrameTheSceneTheSeedAndTheErrorAndNeverReplacesAnother()
    {
        // Two runs on one data folder, probably within the same second, must leave two reports.
        Assert.Equal(HostEntry.Crashed, Run("--crash-at", "4"));
        Assert.Equal(HostEntry.Crashed, Run("--crash-at", "9"));

        var reports = Reports.Order().Select(File.ReadAllText).ToArray();
        Assert.Equal(2, reports.Length);
        // The line end is part of the match, so frame 4 is not confused with a number such as 40.
        Assert.Single(reports, r => r.Contains("frame: 4\n"));
        Assert.Single(reports, r => r.Contains("frame: 9\n"));
        Assert.All(reports, r =>
        {
            Assert.Contains("scene: 0: Test\n", r);
            Assert.Contains("seed:  7\n", r);
            Assert.Contains($"System.ArgumentException: {TestGame.CrashMessage}", r);
            Assert.Contains("   at ", r); // the stack, for whoever mends it
        });
        // The one line on the console names the report; the log says so too.
        Assert.Contains(Reports[0], messages.ToString());
        Assert.Contains("Crashed at frame 9", File.ReadAllText(Path.Combine(dataDir, DataFolder.LogFileName)));
    }

    [Fact]
    public void ReportsWrittenInTheSameSecondGetTheirOwnNames()
    {
        using var t = new Testing.TestWorld();
        // One fixed time for both calls forces the name clash without relying on how fast they
        // run; the second file gets the suffix -2.
        var now = new DateTime(2026, 12, 25, 6, 40, 0, DateTimeKind.Utc);
        var crash = new InvalidOperationException("boom");

        string first = CrashReport.Write(dataDir, now, t.World, new HostOptions(), crash);
        string second = CrashReport.Write(dataDir, now, t.World, new HostOptions(), crash);

        Assert.Equal("crash-20261225-064000.txt", Path.GetFileName(first));
        Assert.Equal("crash-20261225-064000-2.txt", Path.GetFileName(second));
        // Read after the second write, to show that the first report was not overwritten.
        Assert.Contains("boom", File.ReadAllText(first));
    }
}
