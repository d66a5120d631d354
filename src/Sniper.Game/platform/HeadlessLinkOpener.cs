using Sniper.Engine.Diagnostics;

namespace Sniper.Game.Platform;

/// <summary>
/// The link opener of a run without a window and of tests: it opens nothing, logs what it would open and
/// keeps those addresses.
/// </summary>
public sealed class HeadlessLinkOpener(Log log, string storeAppPage = "") : LinkOpener(log, storeAppPage)
{
    private readonly List<string> opened = [];

    /// <summary>The addresses a desktop would have opened, in order.</summary>
    public IReadOnlyList<string> Opened => opened;

    protected override bool Launch(string address)
    {
        Log.Info($"Link (not opened without a window): {address}");
        opened.Add(address);
        return true;
    }
}
