using Sniper.Engine.Diagnostics;
using Sniper.Game.Platform;

namespace Sniper.Desktop;

/// <summary>
/// Opens checked web addresses in the system's browser: the platform's opener program is started with the
/// address as its one argument, never through a shell.
/// </summary>
public sealed class SystemLinkOpener(Log log, string storeAppPage) : LinkOpener(log, storeAppPage)
{
    protected override bool Launch(string address)
    {
        if (SystemOpener.Open(address) is { } problem)
        {
            Log.Error($"Link not opened: {problem}: {address}");
            return false;
        }
        Log.Info($"Link opened: {address}");
        return true;
    }
}
