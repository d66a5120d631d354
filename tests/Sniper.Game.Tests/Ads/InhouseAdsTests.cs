/*
 * Runs the in-house ads through PromoRig, whose loopback server supplies the descriptor and the
 * icons. A test publishes a list or sets a failure, calls Visit, which loads the promotion scene
 * and steps frames until no routine runs, and then checks images, files, preferences, log lines
 * and opened links. Shown taps each image whose alpha is not 0, so reading the ads also changes
 * which app the install panel belongs to. A second Visit on one rig is another menu visit in the
 * same run, while NextRun makes a new world that shares the server and data folder and carries
 * over the stored ad indices.
 */
using Sniper.Engine.Diagnostics;
using Sniper.Game.Ads;

namespace Sniper.Game.Tests.Ads;

public class InhouseAdsTests
{
    private const string A = "com.maker.a", B = "com.maker.b", C = "com.maker.c", D = "com.maker.d";

    [Fact]
    public void AFirstRunShowsTheFirstMainAdThenTheNextOnTheNextVisitAndWraps()
    {
        using var rig = new PromoRig();
        rig.Publish(1, ("BackAd", A), ("MainAd", B), ("MainAd", C));

        var handler = rig.Visit();

        Assert.Equal([B], rig.Shown(handler.mainAds));
        // The stored number is a position in the whole list, not among the main ads: B is entry 1,
        // so the next search starts at 2.
        Assert.Equal(2, rig.World.Preferences.GetInt("MainAdId"));
        Assert.True(File.Exists(rig.DescriptorFile));
        Assert.Contains("MoreAppsPage: First time file load", rig.InfoLines);

        handler = rig.Visit();

        Assert.Equal([C], rig.Shown(handler.mainAds));
        // C is entry 2, the last of three, so the position after it wraps to 0.
        Assert.Equal(0, rig.World.Preferences.GetInt("MainAdId"));
        Assert.Equal(1, rig.Server.RequestsTo(PromoRig.DescriptorPath)); // the run checked for updates once
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void TheInstallButtonOpensTheStorePageOfTheAppTheTappedImageShows()
    {
        using var rig = new PromoRig();
        rig.Publish(1, ("BackAd", A), ("MainAd", B), ("BackAd", C));
        var handler = rig.Visit();

        Assert.Equal([A, C], rig.Shown(handler.backAds));
        // Shown has just tapped C as the last image, so A must be tapped again for the panel to
        // belong to it.
        handler.backAds[0].GetComponent<Sniper.Engine.UI.UiButton>()!.Tap();
        Assert.Equal("App " + A, handler.installAppTitle!.Text);
        // Publish makes the icon of entry i 4 + i pixels wide, so 4 identifies entry 0; C, entry
        // 2, would give 6.
        Assert.Equal(4, handler.installAppIcon!.Picture!.Width); // A's icon
        rig.TapInstall();

        Assert.Equal([PromoRig.StorePage + A], rig.Links.Opened);
        Assert.Contains("AppLink: " + A, rig.InfoLines);
    }

    [Fact]
    public void TheGamesOwnPackageAndInstalledAppsAreNeverShown()
    {
        using var rig = new PromoRig();
        rig.Install(C);
        // The unwanted entries come before the wanted one in both groups, so the search has to
        // step over them: main ads skip entries 0 and 1 to reach D, back ads skip entry 3 to reach
        // A.
        rig.Publish(1, ("MainAd", PromoRig.OwnPackage), ("MainAd", C), ("MainAd", D), ("BackAd", PromoRig.OwnPackage), ("BackAd", A));

        var handler = rig.Visit();

        Assert.Equal([D], rig.Shown(handler.mainAds));
        Assert.Equal([A, A], rig.Shown(handler.backAds)); // two back images, one qualifying entry
        handler = rig.Visit(); // a later visit in the same run shows from the cache at once

        Assert.Equal([D], rig.Shown(handler.mainAds));
        Assert.Equal([A, A], rig.Shown(handler.backAds));
    }

    [Fact]
    public void WhenNoEntryQualifiesTheSearchStopsAfterOnePassAndTheGroupStaysHidden()
    {
        using var rig = new PromoRig();
        rig.Install(B);
        // B is the only main ad and is installed, so a search that kept wrapping until it found a
        // match would never end and Visit would time out.
        rig.Publish(1, ("MainAd", B), ("BackAd", A));

        var handler = rig.Visit();

        Assert.Equal([PromoRig.Hidden], rig.Shown(handler.mainAds));
        Assert.Equal([A, A], rig.Shown(handler.backAds));
        Assert.Equal(0, rig.World.Preferences.GetInt("MainAdId"));
    }

    [Fact]
    public void AnEqualVersionIsNotNewAndChangesNoFile()
    {
        using var rig = new PromoRig();
        rig.Publish(4, ("MainAd", B), ("MainAd", C));
        rig.Visit();
        string descriptor = File.ReadAllText(rig.DescriptorFile);
        // ToList reads the write times now; a lazy query would read them only at the comparison,
        // after the second run, and could not reveal a rewrite.
        var written = new[] { rig.DescriptorFile, rig.IconFile(0) }.Select(File.GetLastWriteTimeUtc).ToList();

        using var nextRun = rig.NextRun();
        var handler = nextRun.Visit();

        Assert.Contains("MoreAppsPage: Downloaded version is not new.", nextRun.InfoLines);
        Assert.Equal(descriptor, File.ReadAllText(rig.DescriptorFile));
        Assert.Equal(written, new[] { rig.DescriptorFile, rig.IconFile(0) }.Select(File.GetLastWriteTimeUtc));
        // The first run showed B, entry 0, and stored 1, which NextRun copies into the new world's
        // preferences.
        Assert.Equal([C], nextRun.Shown(handler.mainAds)); // the cached list, from the stored index
    }

    [Fact]
    public void AHigherVersionReplacesTheListAndDownloadsItsIconsAgain()
    {
        using var rig = new PromoRig();
        rig.Publish(4, ("MainAd", B), ("MainAd", C), ("BackAd", A));
        rig.Visit();
        Assert.Equal(1, rig.Server.RequestsTo(PromoRig.IconPath(B)));

        using var nextRun = rig.NextRun();
        // The server is shared, so publishing on the first rig changes what the next run
        // downloads. It must happen before nextRun.Visit, which makes the update check.
        rig.Publish(5, ("MainAd", D), ("MainAd", B));
        var handler = nextRun.Visit();

        // The first run left 1 as the stored index, which is B in the new list. Expecting D, entry
        // 0, therefore also checks that a replaced list is not simply continued from the old
        // position.
        Assert.Equal([D], nextRun.Shown(handler.mainAds));
        Assert.Equal(2, rig.Server.RequestsTo(PromoRig.IconPath(B))); // downloaded again, not kept from the old list
        // The new list has two entries, so only icon numbers 0 and 1 still belong to it.
        Assert.False(File.Exists(rig.IconFile(2))); // the old list's third icon is gone
        Assert.Contains("\"Version\":5", File.ReadAllText(rig.DescriptorFile));
        Assert.NotNull(handler._currentDesc);
        Assert.Equal(5, handler._currentDesc.Version);
    }

    [Fact]
    public void VersionZeroSwitchesTheAdsOffForTheRunEvenWithACachedList()
    {
        using var rig = new PromoRig();
        rig.Publish(3, ("MainAd", B), ("BackAd", A));
        rig.Visit();

        using var nextRun = rig.NextRun();
        // The entries stay the same and only the version drops to 0, so the hidden images can only
        // come from the version.
        rig.Publish(0, ("MainAd", B), ("BackAd", A));
        var handler = nextRun.Visit();

        Assert.False(handler.showAds);
        Assert.Equal([PromoRig.Hidden], nextRun.Shown(handler.mainAds));
        Assert.Equal([PromoRig.Hidden, PromoRig.Hidden], nextRun.Shown(handler.backAds));
        // The cached descriptor is still the current one; the downloaded version 0 has not taken
        // its place.
        Assert.Equal(3, handler._currentDesc!.Version);
    }

    [Fact]
    public void WithLogOnOffASuccessfulRunWritesNoInformationalPromotionLines()
    {
        using var rig = new PromoRig(logOn: false);
        rig.Publish(1, ("MainAd", B), ("BackAd", A));

        var handler = rig.Visit();
        // Called for its taps, not its result: tapping B's image opens the install panel for B,
        // which TapInstall then needs.
        rig.Shown(handler.mainAds);
        rig.TapInstall();

        Assert.DoesNotContain(rig.InfoLines, l => l.StartsWith("MoreAppsPage: ", StringComparison.Ordinal)
            || l.StartsWith("Ad id: ", StringComparison.Ordinal) || l.StartsWith("AppLink: ", StringComparison.Ordinal));
        // This line is expected even with LogOn off, so the switch covers just the three prefixes
        // above.
        Assert.Contains(" ********LaunchOtherApp ", rig.InfoLines);
        Assert.Empty(rig.Log.Errors);
        Assert.Single(rig.Links.Opened);
    }

    [Fact]
    public void OfflineTheFirstVisitLogsOneWwwErrorAndShowsNothing()
    {
        using var rig = new PromoRig();
        rig.Server.Fail(PromoRig.DescriptorPath, 503);

        var handler = rig.Visit();

        var error = Assert.Single(rig.Log.Errors);
        Assert.StartsWith("MoreAppsPage: WWW error: HTTP 503", error);
        Assert.False(handler.showAds);
        Assert.Equal([PromoRig.Hidden], rig.Shown(handler.mainAds));
        // A failed download must leave neither a descriptor nor an icon behind, or a later run
        // would find a cache that was never completed.
        Assert.Empty(rig.FilesInDataFolder());
    }

    [Fact]
    public void ADamagedCachedDescriptorIsDeletedWithItsIconsAndDownloadedAgain()
    {
        using var rig = new PromoRig();
        // The JSON breaks off inside the app list. Its version 2 is higher than the published 1,
        // so the test also shows that a damaged file's version does not hold back the download.
        File.WriteAllText(rig.DescriptorFile, "{\"Version\": 2, \"AppsList-Android\": [");
        File.WriteAllBytes(rig.IconFile(0), TestIcons.Png(9, 9));
        // Icon 7 lies beyond the one-entry list published next, so no download would overwrite it;
        // it disappears only if the clean-up removes it.
        File.WriteAllBytes(rig.IconFile(7), TestIcons.Png(9, 9));
        rig.Publish(1, ("MainAd", B));

        var handler = rig.Visit();

        Assert.Equal([B], rig.Shown(handler.mainAds));
        Assert.Equal(4, handler.mainAds[0].Picture!.Width); // B's icon, not the stale one
        Assert.False(File.Exists(rig.IconFile(7)));
        Assert.Equal(["MoreAppsPage: Json parse error", "MoreAppsPage: Cached descriptor is damaged; it and its icons are deleted and downloaded again"], rig.Log.Errors);
    }

    [Fact]
    public void OnlyFinishedFilesAreLeftInTheDataFolder()
    {
        using var rig = new PromoRig();
        rig.Publish(1, ("BackAd", A), ("MainAd", B), ("BackAd", C));

        rig.Visit();

        // The names are compared in sorted order and as a complete list, so a leftover partial
        // download under another name would fail here.
        Assert.Equal([Utils.MORE_APPS_FILENAME, "MoreAppIcon_0.png", "MoreAppIcon_1.png", "MoreAppIcon_2.png"], rig.FilesInDataFolder());
        Assert.True(rig.NothingOutsideTheDataFolder);
    }

    [Theory]
    [InlineData(B, true)]
    [InlineData(C, false)]
    [InlineData("../" + B, false)]
    public void TheTestPanelColoursItsIndicatorByWhetherTheTypedAppIsInstalled(string typed, bool installed)
    {
        using var rig = new PromoRig();
        rig.Install(B);
        // No promotion is needed here; the 404 shows that the installed-app check works without a
        // descriptor.
        rig.Server.Fail(PromoRig.DescriptorPath, 404);
        var handler = rig.Visit();
        var panel = Sniper.Engine.UI.UiFactory.Canvas(rig.World, "TestPanel").SceneObject;
        // The handler exists only once Visit has built the scene, so the input field and the
        // indicator are attached afterwards and before the check reads them.
        handler.IF_AppName = panel.CreateChild("AppName").AddComponent<Sniper.Engine.UI.UiInputField>();
        handler.AppInstalledIndicator = Sniper.Engine.UI.UiFactory.Image(panel, "Indicator", null);
        handler.IF_AppName.Text = typed;

        handler.UiCheckInstalledApps();

        Assert.Equal(typed, handler.TargetAppBundleId);
        // The rig's installed-apps double looks for the exact id in a set, so "../" in front of an
        // installed id must give red.
        Assert.Equal(installed ? Sniper.Engine.Core.Color.Green : Sniper.Engine.Core.Color.Red, handler.AppInstalledIndicator.Color);
    }
}
