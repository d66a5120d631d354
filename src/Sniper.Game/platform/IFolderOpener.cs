namespace Sniper.Game.Platform;

/// <summary>Shows a folder of the machine in the system's file manager.</summary>
public interface IFolderOpener
{
    /// <summary>Opens the folder when it exists; logs either way. Returns true when it was handed to the system.</summary>
    bool Open(string folder);
}
