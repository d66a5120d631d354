using System.Diagnostics;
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
        string program = OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
        try
        {
            using var process = Process.Start(new ProcessStartInfo(program) { ArgumentList = { folder }, UseShellExecute = false });
            log.Info($"Folder opened: {folder}");
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Error($"Folder not opened: {program} could not start ({e.Message})");
            return false;
        }
    }
}
