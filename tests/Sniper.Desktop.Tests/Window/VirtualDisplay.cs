using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Sniper.Desktop.Tests.Window;

/// <summary>
/// The X display the window tests draw on: the session's own (DISPLAY) when its server is there, or an
/// Xvfb server started for this test run and stopped when the run ends.
/// </summary>
public sealed partial class VirtualDisplay : IDisposable
{
    private const int SigTerm = 15;

    private static readonly Lazy<VirtualDisplay> shared = new(Start);
    private readonly Process? server;

    private VirtualDisplay(string name, Process? server)
    {
        Name = name;
        this.server = server;
    }

    /// <summary>The value for DISPLAY, e.g. ":94".</summary>
    public string Name { get; }

    public static VirtualDisplay Shared => shared.Value;

    /// <summary>Why no display can be had, or null when one can.</summary>
    public static string? Unavailable()
    {
        if (!OperatingSystem.IsLinux()) return "the window test runs on Linux only";
        if (SessionDisplay() != null) return null;
        return FindOnPath("Xvfb") == null
            ? "no display: DISPLAY is not set (or its server is gone) and Xvfb is not installed (apt-get install xvfb)"
            : null;
    }

    /// <summary>DISPLAY, unless it names a local server whose socket is gone (a stale value).</summary>
    private static string? SessionDisplay()
    {
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) return null;
        if (!display.StartsWith(':')) return display;
        string number = display[1..].Split('.')[0];
        return File.Exists($"/tmp/.X11-unix/X{number}") || Directory.Exists($"/tmp/.X11-unix/X{number}") ? display : null;
    }

    private static VirtualDisplay Start()
    {
        if (SessionDisplay() is { } display) return new VirtualDisplay(display, null);
        // -noreset: without it the server resets when its last client leaves, and a window opened during
        // the reset fails (the game holds its probe's connection until the window has its own, but other
        // clients come and go).
        var started = StartXvfb("-noreset");
        AppDomain.CurrentDomain.ProcessExit += (_, _) => started.Stop();
        return started;
    }

    /// <summary>An Xvfb server of this test's own, started with <paramref name="options"/> (e.g. "-extension GLX"); dispose it to stop it.</summary>
    public static VirtualDisplay StartOwn(string options) => StartXvfb(options);

    /// <summary>Why no display of a test's own can be started, or null when one can.</summary>
    public static string? OwnUnavailable() =>
        !OperatingSystem.IsLinux() ? "the window test runs on Linux only"
        : FindOnPath("Xvfb") == null ? "Xvfb is not installed (apt-get install xvfb)"
        : null;

    public void Dispose() => Stop();

    private static VirtualDisplay StartXvfb(string options)
    {
        string xvfb = FindOnPath("Xvfb") ?? throw new InvalidOperationException(Unavailable());
        // -displayfd: the server takes a free display number itself and writes it once it is ready, so
        // test runs side by side cannot pick the same one.
        var server = Process.Start(new ProcessStartInfo(xvfb, $"-displayfd 1 {options} -screen 0 1280x720x24 -nolisten tcp")
        {
            RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false,
        })!;
        var errors = server.StandardError.ReadToEndAsync();
        var number = server.StandardOutput.ReadLineAsync();
        if (!number.Wait(TimeSpan.FromSeconds(15)) || !int.TryParse(number.Result, out int n))
        {
            if (!server.HasExited) server.Kill();
            throw new InvalidOperationException($"Xvfb did not start: {(server.HasExited ? errors.Result : "no display number after 15 s")}");
        }
        return new VirtualDisplay($":{n}", server);
    }

    private void Stop()
    {
        if (server is not { HasExited: false }) return;
        // A terminated server removes its lock and socket; a killed one leaves them and blocks the number.
        Terminate(server.Id, SigTerm);
        if (!server.WaitForExit(5000)) server.Kill();
    }

    [LibraryImport("libc", EntryPoint = "kill")]
    private static partial int Terminate(int pid, int signal);

    private static string? FindOnPath(string program) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries)
            .Select(dir => Path.Combine(dir, program)).FirstOrDefault(File.Exists);
}
