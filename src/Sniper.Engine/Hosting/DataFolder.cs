namespace Sniper.Engine.Hosting;

/// <summary>Where saves and logs live: the platform's per-user data folder, or the one given with --data-dir.</summary>
public static class DataFolder
{
    public const string AppFolderName = "sniper-shooter";
    public const string PreferencesFileName = "preferences.json";
    public const string LogFileName = "sniper.log";

    /// <summary>
    /// Linux: $XDG_DATA_HOME/sniper-shooter, else ~/.local/share/sniper-shooter; Windows: %LOCALAPPDATA%\sniper-shooter;
    /// macOS: ~/Library/Application Support/sniper-shooter.
    /// </summary>
    public static string Resolve(string? overrideDir)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir)) return Path.GetFullPath(overrideDir);
        string? xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
        string baseDir = OperatingSystem.IsLinux() && !string.IsNullOrWhiteSpace(xdg) && Path.IsPathRooted(xdg)
            ? xdg
            : Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(baseDir)) baseDir = Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return Path.Combine(baseDir, AppFolderName);
    }
}
