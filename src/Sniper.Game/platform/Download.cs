using System.Text;

namespace Sniper.Game.Platform;

/// <summary>
/// One download: done with its bytes, or done with an error. It is finished on the frame thread only,
/// so a routine can wait for <see cref="IsDone"/> and read the rest without locks.
/// </summary>
public sealed class Download(string url)
{
    public string Url { get; } = url;
    public bool IsDone { get; private set; }

    /// <summary>Why the download failed; null when it succeeded or is still running.</summary>
    public string? Error { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    /// <summary>The bytes as UTF-8 text (a byte order mark is dropped).</summary>
    public string Text => Encoding.UTF8.GetString(Bytes.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? Bytes.AsSpan(3) : Bytes);

    public void Succeed(byte[] bytes)
    {
        Bytes = bytes;
        IsDone = true;
    }

    public void Fail(string error)
    {
        Error = error;
        IsDone = true;
    }
}
