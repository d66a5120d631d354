namespace Sniper.Engine.Diagnostics;

public enum LogLevel { Info, Error }

public readonly record struct LogLine(LogLevel Level, string Text);

/// <summary>
/// The platform log: plain and error lines to the console, a log file and any captures.
/// Thread-safe, so ad callbacks on other threads may log.
/// </summary>
public sealed class Log : IDisposable
{
    private readonly object gate = new();
    private readonly List<List<LogLine>> captures = [];
    private TextWriter? file;

    /// <summary>Writes lines to standard output as well.</summary>
    public bool ToConsole { get; set; } = true;

    /// <summary>Development runs honour debug pause requests; release runs ignore them.</summary>
    public bool IsDevelopment { get; set; }

    public int DebugPauseRequests { get; private set; }

    public void OpenFile(string path)
    {
        lock (gate)
        {
            CloseFile();
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            file = new StreamWriter(path, append: false) { AutoFlush = true };
        }
    }

    public void Info(string text) => Write(new LogLine(LogLevel.Info, text));

    public void Error(string text) => Write(new LogLine(LogLevel.Error, text));

    /// <summary>Asks a debugger to pause; does nothing outside development runs.</summary>
    public void RequestDebugPause()
    {
        if (!IsDevelopment) return;
        DebugPauseRequests++;
        if (System.Diagnostics.Debugger.IsAttached) System.Diagnostics.Debugger.Break();
    }

    /// <summary>Starts recording lines; the returned list fills until the capture is disposed.</summary>
    public LogCapture Capture()
    {
        var lines = new List<LogLine>();
        lock (gate) captures.Add(lines);
        return new LogCapture(this, lines);
    }

    internal void EndCapture(List<LogLine> lines)
    {
        lock (gate) captures.Remove(lines);
    }

    internal IReadOnlyList<LogLine> Snapshot(List<LogLine> lines)
    {
        lock (gate) return lines.ToArray();
    }

    private void Write(LogLine line)
    {
        string text = line.Level == LogLevel.Error ? "ERROR " + line.Text : line.Text;
        lock (gate)
        {
            foreach (var c in captures) c.Add(line);
            WriteToFile(text);
            if (ToConsole)
            {
                if (line.Level == LogLevel.Error) Console.Error.WriteLine(text);
                else Console.WriteLine(text);
            }
        }
    }

    // A log file that cannot be written (a full disk, a folder gone) is given up with one line on the
    // console; the game goes on.
    private void WriteToFile(string text)
    {
        if (file == null) return;
        try
        {
            file.WriteLine(text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            CloseFile();
            Console.Error.WriteLine($"ERROR The log file could not be written ({OneLine.Quote(e.Message, 200)}); the log goes on on the console only");
        }
    }

    private void CloseFile()
    {
        var closing = file;
        file = null;
        try { closing?.Dispose(); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The last lines were lost with the disk; nothing more to do.
        }
    }

    public void Dispose()
    {
        lock (gate) CloseFile();
    }
}
