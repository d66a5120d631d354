/*
 * Checks the lookup of installed apps by desktop entry. An app counts as installed when a file
 * named after its id, ending in .desktop, lies in one of the given applications folders. Tests
 * build such folders under a temporary root, which Dispose deletes, while the last one reads the
 * real environment.
 */
using Sniper.Game.Platform;

namespace Sniper.Game.Tests.Platform;

public sealed class XdgInstalledAppsTests : IDisposable
{
    private readonly string root = Directory.CreateTempSubdirectory("sniper-xdg-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    private string Folder(string name) => Directory.CreateDirectory(Path.Combine(root, name, "applications")).FullName;

    [Fact]
    public void AnAppIsInstalledWhenItsDesktopEntryIsInAnyApplicationsFolder()
    {
        string home = Folder("home"), system = Folder("system");
        File.WriteAllText(Path.Combine(system, "com.maker.zombie.desktop"), "[Desktop Entry]");
        // One entry lies in each folder, so a search that stopped at the first folder would miss
        // com.maker.zombie.
        File.WriteAllText(Path.Combine(home, "com.maker.other.desktop"), "[Desktop Entry]");
        var apps = new XdgInstalledApps([home, system]);

        Assert.True(apps.IsInstalled("com.maker.zombie"));
        Assert.True(apps.IsInstalled("com.maker.other"));
        Assert.False(apps.IsInstalled("com.maker.missing"));
    }

    [Theory]
    [InlineData("../secret")]
    [InlineData("sub/com.maker.zombie")]
    [InlineData("")]
    [InlineData("com.maker.zombie.desktop\0")]
    public void AnIdThatIsNotAPackageNameIsNeverLookedUp(string id)
    {
        string apps = Folder("home");
        Directory.CreateDirectory(Path.Combine(apps, "sub"));
        // This entry and the next lie exactly where "sub/com.maker.zombie" and "../secret" would
        // lead, so false means the id was turned down, not that the file was absent.
        File.WriteAllText(Path.Combine(apps, "sub", "com.maker.zombie.desktop"), "");
        File.WriteAllText(Path.Combine(root, "home", "secret.desktop"), "");

        Assert.False(new XdgInstalledApps([apps]).IsInstalled(id));
    }

    [Fact]
    public void TheEnvironmentNamesTheFolders()
    {
        var folders = XdgInstalledApps.FromEnvironment().ApplicationFolders;

        // The folders vary by machine, so only their number and form are checked.
        Assert.True(folders.Count >= 2);
        Assert.All(folders, f => Assert.Equal("applications", Path.GetFileName(f)));
        Assert.All(folders, f => Assert.True(Path.IsPathRooted(f)));
    }
}
