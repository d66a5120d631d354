using System.Globalization;
using System.Net;
using Sniper.Engine.Timing;

namespace Sniper.Game.Platform;

/// <summary>
/// Downloads over http and https with <see cref="HttpClient"/> on the thread pool; each result is handed back
/// through the world's main-thread queue. A download is bounded: only absolute http and https addresses,
/// at most <see cref="MaxRedirects"/> redirects (each checked: never to another scheme or from https to http), the whole
/// download within the timeout, and the size checked while the body streams in, so an endless answer
/// stops at the cap.
/// </summary>
public sealed class HttpWebDownloader : IWebDownloader, IDisposable
{
    public const int MaxRedirects = 3;
    public static readonly TimeSpan DefaultTimeout = TimeSpan.FromSeconds(10);

    private const int ChunkBytes = 16 * 1024;
    private readonly MainThreadQueue mainThread;
    private readonly TimeSpan timeout;
    private readonly HttpClient client;

    public HttpWebDownloader(MainThreadQueue mainThread, TimeSpan? timeout = null)
    {
        this.mainThread = mainThread;
        this.timeout = timeout ?? DefaultTimeout;
        client = new HttpClient(new SocketsHttpHandler
        {
            AllowAutoRedirect = false, // followed by hand below, each hop checked
            AutomaticDecompression = DecompressionMethods.None,
            ConnectTimeout = this.timeout,
        })
        {
            Timeout = Timeout.InfiniteTimeSpan, // the per-download token below bounds the whole download
        };
    }

    public Download Get(string url, int maxBytes)
    {
        var download = new Download(url);
        if (StoreLinks.WebUri(url) is not { } uri)
            download.Fail("not an http or https address");
        else
            _ = Task.Run(() => Fetch(uri, maxBytes, download));
        return download;
    }

    private async Task Fetch(Uri uri, int maxBytes, Download download)
    {
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            byte[] bytes = await Read(uri, maxBytes, cancel.Token).ConfigureAwait(false);
            mainThread.Enqueue(() => download.Succeed(bytes));
        }
        catch (Exception e)
        {
            string error = ErrorText(e, cancel.IsCancellationRequested);
            mainThread.Enqueue(() => download.Fail(error));
        }
    }

    private async Task<byte[]> Read(Uri uri, int maxBytes, CancellationToken token)
    {
        for (int redirects = 0; ; redirects++)
        {
            using var response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead, token).ConfigureAwait(false);
            if (RedirectOf(response, uri) is { } next)
            {
                if (redirects == MaxRedirects) throw new DownloadException($"more than {MaxRedirects} redirects");
                uri = next;
                continue;
            }
            if (!response.IsSuccessStatusCode)
                throw new DownloadException($"HTTP {(int)response.StatusCode} {response.ReasonPhrase}");
            return await ReadBody(response, maxBytes, token).ConfigureAwait(false);
        }
    }

    /// <summary>Where a redirect leads: only to http or https, and never from https down to http.</summary>
    private static Uri? RedirectOf(HttpResponseMessage response, Uri from)
    {
        if ((int)response.StatusCode is < 300 or > 399 || response.Headers.Location is not { } location) return null;
        var to = StoreLinks.WebUri(new Uri(from, location).AbsoluteUri)
            ?? throw new DownloadException("a redirect to an address that is not http or https");
        return from.Scheme == Uri.UriSchemeHttps && to.Scheme == Uri.UriSchemeHttp
            ? throw new DownloadException("a redirect from https to http")
            : to;
    }

    private static async Task<byte[]> ReadBody(HttpResponseMessage response, int maxBytes, CancellationToken token)
    {
        if (response.Content.Headers.ContentLength > maxBytes) throw TooLarge(maxBytes);
        await using var body = await response.Content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var kept = new MemoryStream();
        var chunk = new byte[ChunkBytes];
        int read;
        while ((read = await body.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (kept.Length + read > maxBytes) throw TooLarge(maxBytes);
            kept.Write(chunk, 0, read);
        }
        return kept.ToArray();
    }

    private static DownloadException TooLarge(int maxBytes) =>
        new(string.Create(CultureInfo.InvariantCulture, $"the answer is larger than {maxBytes} bytes"));

    private string ErrorText(Exception e, bool timedOut) => e switch
    {
        _ when timedOut => string.Create(CultureInfo.InvariantCulture, $"no answer within {timeout.TotalSeconds:0.###} s"),
        DownloadException => e.Message,
        HttpRequestException => "the request failed: " + e.Message,
        _ => $"the download failed: {e.GetType().Name}: {e.Message}",
    };

    public void Dispose() => client.Dispose();

    private sealed class DownloadException(string message) : Exception(message);
}
