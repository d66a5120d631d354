using Sniper.Game.Platform;

namespace Sniper.Game.Tests.Menus;

/// <summary>A screen capture for tests: each request writes a small stand-in file at once (unless told not to) and is remembered.</summary>
internal sealed class FileScreenCapture : IScreenCapture
{
    public List<(string Path, int SizeFactor)> Requests { get; } = [];

    /// <summary>When false, requests are remembered but nothing is written (a capture that failed).</summary>
    public bool Writes { get; set; } = true;

    public void Capture(string path, int sizeFactor)
    {
        Requests.Add((path, sizeFactor));
        if (Writes) File.WriteAllBytes(path, [0x89, (byte)'P', (byte)'N', (byte)'G']);
    }

    public bool IsPending(string path) => false;
}
