namespace Sniper.Game.Platform;

/// <summary>Downloads from the web without holding up frames.</summary>
public interface IWebDownloader
{
    /// <summary>
    /// Starts a download of at most <paramref name="maxBytes"/> bytes; called on the frame thread, the result
    /// is finished on it in a later frame (or at once when the address is refused).
    /// </summary>
    Download Get(string url, int maxBytes);
}
