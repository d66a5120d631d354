using System.ComponentModel;
using System.Diagnostics;

namespace Sniper.Desktop;

/// <summary>The platform's opener program (file manager, browser), started with one argument, never through a shell.</summary>
internal static class SystemOpener
{
    public static string Program => OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    /// <returns>Null once the opener has started, else why it could not.</returns>
    public static string? Open(string argument)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(Program) { ArgumentList = { argument }, UseShellExecute = false });
            return null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            return $"{Program} could not start ({e.Message})";
        }
    }
}
