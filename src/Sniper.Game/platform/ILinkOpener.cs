namespace Sniper.Game.Platform;

/// <summary>Opens a web address or a store link outside the game (the system's browser on a desktop).</summary>
public interface ILinkOpener
{
    /// <summary>Opens the link when it is one this platform may open; logs either way.</summary>
    /// <returns>True when the link was handed to the system.</returns>
    bool Open(string url);
}
