using Sniper.Engine.Diagnostics;

namespace Sniper.Game.Platform;

/// <summary>The folder opener of a run without a window and of tests: it only logs and keeps what it would open.</summary>
public sealed class HeadlessFolderOpener(Log log) : IFolderOpener
{
    private readonly List<string> opened = [];

    public IReadOnlyList<string> Opened => opened;

    public bool Open(string folder)
    {
        log.Info($"Folder (not opened without a window): {folder}");
        opened.Add(folder);
        return true;
    }
}
