using System.ComponentModel;
using System.Diagnostics;
using Sniper.Engine.Diagnostics;
using Sniper.Game.Platform;

namespace Sniper.Desktop;

/// <summary>
/// Opens checked web addresses in the system's browser: the platform's opener program is started with the
/// address as its one argument, never through a shell.
/// </summary>
public sealed class SystemLinkOpener(Log log, string storeAppPage) : LinkOpener(log, storeAppPage)
{
    private static string OpenerProgram =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    protected override bool Launch(string address)
    {
        var start = new ProcessStartInfo(OpenerProgram) { UseShellExecute = false };
        start.ArgumentList.Add(address);
        try
        {
            using var process = Process.Start(start);
            Log.Info($"Link opened: {address}");
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException)
        {
            Log.Error($"Link not opened: {OpenerProgram} could not start ({e.Message}): {address}");
            return false;
        }
    }
}
