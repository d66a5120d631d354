namespace Sniper.Game.Platform;

/// <summary>
/// Installed apps on a freedesktop system: an app counts as installed when a desktop entry named after its
/// id ("com.maker.game.desktop") lies in one of the applications folders, $XDG_DATA_HOME/applications
/// (~/.local/share by default) and each of $XDG_DATA_DIRS/applications (/usr/local/share:/usr/share by default).
/// </summary>
public sealed class XdgInstalledApps(IReadOnlyList<string> applicationFolders) : IInstalledApps
{
    public IReadOnlyList<string> ApplicationFolders { get; } = applicationFolders;

    /// <summary>The folders named by this process's environment.</summary>
    public static XdgInstalledApps FromEnvironment()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string dataHome = Absolute(Environment.GetEnvironmentVariable("XDG_DATA_HOME")) ?? Path.Combine(home, ".local", "share");
        var dataDirs = (Environment.GetEnvironmentVariable("XDG_DATA_DIRS") ?? "")
            .Split(':', StringSplitOptions.RemoveEmptyEntries)
            .Select(Absolute)
            .OfType<string>()
            .ToList();
        if (dataDirs.Count == 0) dataDirs = ["/usr/local/share", "/usr/share"];
        return new XdgInstalledApps([.. new[] { dataHome }.Concat(dataDirs).Select(d => Path.Combine(d, "applications"))]);
    }

    public bool IsInstalled(string appId) =>
        PackageNames.IsPlain(appId) && ApplicationFolders.Any(folder => File.Exists(Path.Combine(folder, appId + ".desktop")));

    // The XDG base-directory rules ignore relative paths in these variables.
    private static string? Absolute(string? dir) => !string.IsNullOrEmpty(dir) && Path.IsPathRooted(dir) ? dir : null;
}
