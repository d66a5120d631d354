/*
 * Answers HTTP requests from handlers that tests register per path. Serve accepts requests in a
 * loop and passes each to Handle on its own task, which counts it, runs the path's route and
 * closes the response. Tests change routes and read counts while requests are running, hence the
 * concurrent dictionaries. Registering a path again replaces its route, and a path without one
 * gets 404. Dispose ends both the waiting routes and the loop.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Sniper.Game.Tests.Ads;

/// <summary>
/// A real HTTP server on the loopback interface for the promotion's tests: each path answers with fixed
/// bytes, never answers, or streams without end; it counts the requests per path.
/// </summary>
public sealed class PromoServer : IDisposable
{
    private readonly HttpListener listener;
    private readonly ConcurrentDictionary<string, Func<HttpListenerResponse, CancellationToken, Task>> routes = new();
    private readonly ConcurrentDictionary<string, int> requests = new();
    private readonly ConcurrentDictionary<string, long> streamed = new();
    /// <summary>
    /// Kept apart from the routes, so a later Fail on the path leaves the body readable. Asking for
    /// a path that was never answered throws.
    /// </summary>
    private readonly ConcurrentDictionary<string, byte[]> bodies = new();
    private readonly CancellationTokenSource stop = new();

    /// <summary>
    /// The listener is already started when the constructor returns, so Url can be used at once.
    /// </summary>
    public PromoServer()
    {
        listener = StartOnFreePort(out int port);
        Root = $"http://127.0.0.1:{port}";
        _ = Task.Run(Serve);
    }

    public string Root { get; }

    /// <summary>
    /// The path must begin with a slash, since Root ends with the port number.
    /// </summary>
    public string Url(string path) => Root + path;

    /// <summary>
    /// Requests are counted before the route is looked up, so those answered with 404 or an error
    /// count too; an unrequested path gives 0.
    /// </summary>
    public int RequestsTo(string path) => requests.GetValueOrDefault(path);

    /// <summary>Bytes a <see cref="Stream"/> path sent before the client went away.</summary>
    public long StreamedFrom(string path) => streamed.GetValueOrDefault(path);

    /// <summary>What <see cref="Answer(string, byte[], string)"/> serves at the path.</summary>
    public byte[] Body(string path) => bodies[path];

    public void Answer(string path, byte[] body, string type = "application/octet-stream")
    {
        bodies[path] = body;
        routes[path] = async (response, token) =>
        {
            response.ContentType = type;
            response.ContentLength64 = body.Length;
            await response.OutputStream.WriteAsync(body, token);
        };
    }

    public void Answer(string path, string text) => Answer(path, System.Text.Encoding.UTF8.GetBytes(text), "application/json");

    public void Fail(string path, int status) => routes[path] = (response, _) =>
    {
        response.StatusCode = status;
        return Task.CompletedTask;
    };

    public void Redirect(string path, string to) => routes[path] = (response, _) =>
    {
        response.StatusCode = 302;
        response.RedirectLocation = to;
        return Task.CompletedTask;
    };

    /// <summary>Takes the request and never answers.</summary>
    public void Hang(string path) => routes[path] = (_, token) => Task.Delay(Timeout.Infinite, token);

    /// <summary>Answers with <paramref name="bytes"/> bytes sent in chunks, without a length, so only the client's cap stops it.</summary>
    public void Stream(string path, long bytes) => routes[path] = async (response, token) =>
    {
        response.SendChunked = true;
        var chunk = new byte[64 * 1024];
        Array.Fill(chunk, (byte)' ');
        // Only whole chunks are sent, so the total is rounded up: 100,000 bytes become two chunks,
        // 131,072 bytes.
        for (long sent = 0; sent < bytes; sent += chunk.Length)
        {
            await response.OutputStream.WriteAsync(chunk, token);
            // Updated after the write, so a chunk whose write fails is not counted.
            streamed[path] = sent + chunk.Length;
        }
    };

    private async Task Serve()
    {
        while (!stop.IsCancellationRequested)
        {
            HttpListenerContext context;
            // Closing the listener makes this pending wait throw, which is how the loop normally
            // ends.
            try { context = await listener.GetContextAsync(); }
            catch (Exception e) when (e is HttpListenerException or ObjectDisposedException or InvalidOperationException) { return; }
            // Not awaited, so a path that hangs does not block the others.
            _ = Task.Run(() => Handle(context));
        }
    }

    private async Task Handle(HttpListenerContext context)
    {
        string path = context.Request.Url!.AbsolutePath;
        requests.AddOrUpdate(path, 1, (_, n) => n + 1);
        var response = context.Response;
        try
        {
            if (routes.TryGetValue(path, out var route)) await route(response, stop.Token);
            else response.StatusCode = 404;
            // Closing completes the answer, so routes such as Fail only need to set the status.
            response.Close();
        }
        catch (Exception e) when (e is HttpListenerException or IOException or OperationCanceledException or ObjectDisposedException or InvalidOperationException)
        {
            // The client went away (a cap or a timeout), or the server stops.
            try { response.Abort(); } catch (ObjectDisposedException) { }
        }
    }

    private static HttpListener StartOnFreePort(out int port)
    {
        // Another process can take the port between the probe's stop and the listener's start, so
        // a failed start is retried with a new port. Attempts 0 to 9 may fail; the failure of
        // attempt 10 reaches the caller.
        for (int attempt = 0; ; attempt++)
        {
            var probe = new TcpListener(IPAddress.Loopback, 0);
            probe.Start();
            port = ((IPEndPoint)probe.LocalEndpoint).Port;
            probe.Stop();
            var listener = new HttpListener();
            listener.Prefixes.Add($"http://127.0.0.1:{port}/");
            try
            {
                listener.Start();
                return listener;
            }
            catch (HttpListenerException) when (attempt < 10)
            {
                listener.Close();
            }
        }
    }

    public void Dispose()
    {
        // Cancelling first releases routes waiting on the token, such as Hang, before the listener
        // goes.
        stop.Cancel();
        listener.Close();
        stop.Dispose();
    }
}
