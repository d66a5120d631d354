using System.Diagnostics;
using Sniper.Engine.Hosting;

namespace Sniper.Desktop.Tests.Window;

/// <summary>
/// One run of the built game in a window, in a fresh data folder that is deleted afterwards:
/// <c>dotnet Sniper.Desktop.dll --data-dir DIR --input DIR/input.txt ...</c>.
/// </summary>
public sealed class DesktopRun : IDisposable
{

    public DesktopRun(IEnumerable<string> inputScript)
    {
        Folder = Directory.CreateTempSubdirectory("sniper-window-").FullName;
        File.WriteAllLines(InputFile, inputScript);
    }

    public string Folder { get; }
    public string InputFile => Path.Combine(Folder, "input.txt");
    public string LogText => File.Exists(LogPath) ? File.ReadAllText(LogPath) : "";
    public string Output { get; private set; } = "";
    private string LogPath => Path.Combine(Folder, DataFolder.LogFileName);

    public string PathOf(string name) => Path.Combine(Folder, name);

    /// <summary>How long the run may take before it is stopped.</summary>
    public TimeSpan Timeout { get; init; } = TimeSpan.FromSeconds(60);

    /// <summary>Runs on the test display; without it the game gets no window (for failures before the window opens).</summary>
    public bool OnDisplay { get; init; } = true;

    /// <summary>The display to run on instead of the shared test display.</summary>
    public VirtualDisplay? Display { get; init; }

    /// <returns>The exit code.</returns>
    public int Run(params string[] arguments)
    {
        var start = new ProcessStartInfo(DotnetHost(), ["Sniper.Desktop.dll", "--data-dir", Folder, "--input", InputFile, .. arguments])
        {
            WorkingDirectory = AppContext.BaseDirectory,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.Environment["DISPLAY"] = OnDisplay ? (Display ?? VirtualDisplay.Shared).Name : "";
        using var process = Process.Start(start)!;
        var stdout = process.StandardOutput.ReadToEndAsync();
        var stderr = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(Timeout))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"The game did not finish within {Timeout.TotalSeconds} s.");
        }
        // ALSA complains about the missing sound card on machines without one; that is not news.
        Output = stdout.Result + string.Join('\n', stderr.Result.Split('\n').Where(l => !l.StartsWith("ALSA lib", StringComparison.Ordinal)));
        return process.ExitCode;
    }

    private static string DotnetHost()
    {
        string? self = Environment.ProcessPath;
        return self != null && Path.GetFileNameWithoutExtension(self) == "dotnet" ? self : "dotnet";
    }

    public void Dispose()
    {
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
    }
}
