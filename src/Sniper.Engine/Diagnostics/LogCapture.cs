/*
 * Hands a test the lines logged between `Log.Capture` and `Dispose`: the log appends to a list it
 * shares with this object, and each query reads a fresh copy taken under the log's lock.
 */
namespace Sniper.Engine.Diagnostics;

/// <summary>Lines logged while the capture is open; for tests.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly Log log;
    private readonly List<LogLine> lines;

    internal LogCapture(Log log, List<LogLine> lines)
    {
        this.log = log;
        this.lines = lines;
    }

    /// <summary>
    /// Copies the whole list on each read, so keep the result when checking several things; a copy
    /// already taken does not grow.
    /// </summary>
    public IReadOnlyList<LogLine> Lines => log.Snapshot(lines);

    public IEnumerable<string> Texts => Lines.Select(l => l.Text);

    public IEnumerable<string> Errors => Lines.Where(l => l.Level == LogLevel.Error).Select(l => l.Text);

    public bool Contains(string text) => Lines.Any(l => l.Text == text);

    /// <summary>
    /// Only stops further recording; the lines gathered so far can still be read.
    /// </summary>
    public void Dispose() => log.EndCapture(lines);
}
