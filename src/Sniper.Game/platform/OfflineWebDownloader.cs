namespace Sniper.Game.Platform;

/// <summary>The downloader of a world that has no network: every download fails at once.</summary>
public sealed class OfflineWebDownloader : IWebDownloader
{
    public const string OfflineError = "no network in this run";

    public Download Get(string url, int maxBytes)
    {
        var download = new Download(url);
        download.Fail(OfflineError);
        return download;
    }
}
