using Sniper.Engine.Diagnostics;
using Sniper.Game.Platform;

namespace Sniper.Desktop;

/// <summary>Opens a folder in the system's file manager, handing its path as one argument, never through a shell.</summary>
public sealed class SystemFolderOpener(Log log) : IFolderOpener
{
    public bool Open(string folder)
    {
        if (!Directory.Exists(folder))
        {
            log.Error($"Folder not opened: {folder} does not exist");
            return false;
        }
        if (SystemOpener.Open(folder) is { } problem)
        {
            log.Error($"Folder not opened: {problem}");
            return false;
        }
        log.Info($"Folder opened: {folder}");
        return true;
    }
}
