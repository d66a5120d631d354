/*
 * Covers the handler that caches the descriptor and icons and then activates the more-apps button.
 * PromoRig builds it in a scene without ad images, so the tests judge it by the button, the files,
 * the log and the request counts.
 */
namespace Sniper.Game.Tests.Ads;

public class MoreAppsHandlerTests
{
    [Fact]
    public void TheButtonAppearsOnceTheDescriptorAndEveryIconAreCached()
    {
        using var rig = new PromoRig(moreApps: true);
        rig.Publish(1, ("MainAd", "com.maker.a"), ("BackAd", "com.maker.b"));
        rig.World.LoadScene(PromoRig.PromoScene);
        var button = rig.MoreApps!._moreAppsBtn!;
        // One frame lets the handler start; Settle below then steps on until its routines are
        // over.
        rig.Test.Step();

        Assert.False(button.ActiveSelf); // hidden at start, while the download runs
        rig.Settle();

        Assert.True(button.ActiveSelf);
        Assert.True(File.Exists(rig.IconFile(0)) && File.Exists(rig.IconFile(1)));
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void AFailedIconIsLoggedAndTheRestStillDownload()
    {
        using var rig = new PromoRig(moreApps: true);
        rig.Publish(1, ("MainAd", "com.maker.a"), ("BackAd", "com.maker.b"));
        rig.Server.Fail(PromoRig.IconPath("com.maker.a"), 404);

        rig.Visit();

        // One failed icon gives two errors, first the download's and then the image's. The texts
        // are compared letter for letter, so rewording either message breaks this test.
        Assert.Equal(["MoreAppsPage: WWW error: HTTP 404 Not Found", "MoreAppsPage: Failded to load image"], rig.Log.Errors);
        Assert.False(File.Exists(rig.IconFile(0)));
        Assert.True(File.Exists(rig.IconFile(1)));
        // A missing icon does not keep the button hidden.
        Assert.True(rig.MoreApps!._moreAppsBtn!.ActiveSelf);
    }

    [Fact]
    public void ANewerShorterListDeletesTheIconsBeyondItsEndAndReplacesTheRest()
    {
        using var rig = new PromoRig(moreApps: true);
        rig.Publish(2, ("MainAd", "com.maker.a"), ("MainAd", "com.maker.b"), ("MainAd", "com.maker.c"));
        rig.Visit();

        using var nextRun = rig.NextRun();
        rig.Publish(3, ("MainAd", "com.maker.d"));
        nextRun.Visit();

        Assert.Equal(["CustomAdsFile.json", "MoreAppIcon_0.png"], nextRun.FilesInDataFolder());
        // Icon 0 existed before with a's picture, so the file name alone proves nothing; the
        // request for d shows that it was fetched anew.
        Assert.Equal(1, rig.Server.RequestsTo(PromoRig.IconPath("com.maker.d")));
        Assert.Equal(3, nextRun.MoreApps!._currentDesc!.Version);
    }
}
