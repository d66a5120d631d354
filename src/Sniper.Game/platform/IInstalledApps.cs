namespace Sniper.Game.Platform;

/// <summary>Tells whether another app is installed on this device.</summary>
public interface IInstalledApps
{
    /// <summary>True when the app is installed; false for an id that is not a plain package name.</summary>
    bool IsInstalled(string appId);
}
