/*
 * Checks which links the opener accepts and what it does with the others. The headless opener
 * records addresses in Opened instead of starting a browser, so a test can compare the list and
 * the log after one call to Open. Store links are rewritten to a web page address made of the
 * given prefix and the package id. The last test covers how a world gets its platform services.
 */
using Sniper.Engine.Diagnostics;
using Sniper.Engine.Testing;
using Sniper.Game.Platform;

namespace Sniper.Game.Tests.Platform;

public class LinkOpenerTests
{
    private const string StorePage = "https://store.example/apps/details?id=";

    /// <summary>
    /// Web addresses pass unchanged, query included; a store link keeps only its id, which is
    /// appended to StorePage.
    /// </summary>
    [Theory]
    [InlineData("https://maker.example/privacy", "https://maker.example/privacy")]
    [InlineData("http://maker.example/games?page=2", "http://maker.example/games?page=2")]
    [InlineData("market://details?id=com.maker.zombie_run2", StorePage + "com.maker.zombie_run2")]
    public void WebAddressesAndStoreLinksAreOpenedAsWebAddresses(string link, string opened)
    {
        using var world = new TestWorld();
        var links = new HeadlessLinkOpener(world.World.Log, StorePage);

        Assert.True(links.Open(link));

        Assert.Equal([opened], links.Opened);
        Assert.Contains(world.Log.Lines, l => l.Level == LogLevel.Info && l.Text.EndsWith(opened, StringComparison.Ordinal));
    }

    /// <summary>
    /// The cases cover other schemes, plain paths, option-like text, white space in an address, and
    /// store ids that are empty, have an empty segment or carry extra characters.
    /// </summary>
    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://maker.example/x")]
    [InlineData("javascript:alert(1)")]
    [InlineData("/usr/bin/xterm")]
    [InlineData("--help")]
    [InlineData("https://maker.example/a b")]
    [InlineData("https://maker.example/\nrm -rf ~")]
    [InlineData("market://details?id=com.maker;rm -rf ~")]
    [InlineData("market://details?id=../../etc/passwd")]
    [InlineData("market://details?id=com..maker")]
    [InlineData("market://details?id=")]
    [InlineData("market://details?id=com.maker&x=$(id)")]
    public void AnythingElseIsRefusedAndLoggedAsAnErrorOnOneLine(string link)
    {
        using var world = new TestWorld();
        var links = new HeadlessLinkOpener(world.World.Log, StorePage);

        Assert.False(links.Open(link));

        Assert.Empty(links.Opened);
        var line = Assert.Single(world.Log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        // One of the links contains a line break, which must not reach the log and split the
        // entry.
        Assert.DoesNotContain('\n', line.Text);
    }

    [Fact]
    public void AWorldWithoutInstalledServicesGetsHeadlessOnesOnce()
    {
        using var world = new TestWorld();

        var services = PlatformServices.Of(world.World);

        Assert.IsType<HeadlessLinkOpener>(services.Links);
        // The first call creates the services and later calls return that same object, so what is
        // set on it stays in force for the world.
        Assert.Same(services, PlatformServices.Of(world.World));
    }
}
