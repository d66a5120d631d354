using Sniper.Engine.Diagnostics;

namespace Sniper.Game.Platform;

/// <summary>
/// The checks every link opener makes: only web addresses and store links with a plain app id go out,
/// a store link as the web store's page of the app (<see cref="StoreLinks.WebAddressOf"/>); each open and
/// each refusal is logged.
/// </summary>
public abstract class LinkOpener(Log log, string storeAppPage) : ILinkOpener
{
    protected Log Log { get; } = log;

    public bool Open(string url)
    {
        if (StoreLinks.WebAddressOf(url, storeAppPage) is not { } address)
        {
            Log.Error($"Link refused: {LogText.Quote(url)} is not a web address or a store link with a plain app id.");
            return false;
        }
        return Launch(address);
    }

    /// <summary>Hands a checked http or https address to the system; logs the outcome.</summary>
    protected abstract bool Launch(string address);
}
