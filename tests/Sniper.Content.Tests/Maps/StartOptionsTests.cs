/*
 * Checks how command-line options turn into a saved choice or into the services of a run. Choose
 * parses the arguments and applies them to a bare test world, and Saved reads the outcome back
 * from that world's preferences, so these tests load no scene. The tests of the promo address and
 * the developer keys boot the whole game on the same world instead. Scene numbers run two ahead of
 * map numbers: scene 2 opens map 0 and scene 3 opens map 1.
 */
using Sniper.Content.Autoplay;
using Sniper.Content.Maps;
using Sniper.Engine.Hosting;
using Sniper.Engine.Testing;
using Sniper.Game.Core;
using Sniper.Game.Platform;
using static Sniper.Content.Tests.Readers.ShippedData;

namespace Sniper.Content.Tests.Maps;

public sealed class StartOptionsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so every case starts with its
    /// own world and no save left by another.
    /// </summary>
    private readonly TestWorld t = new();

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Reads the stored text rather than a live SaveManager, so a choice that was never written to
    /// the preferences can't pass.
    /// </summary>
    private SaveState Saved() => Helper.Deserialize<SaveState>(t.World.Preferences.GetString(SaveManager.SaveKey));

    /// <summary>
    /// Runs parsing and choosing in one call, so a test for a wrong option catches the exception
    /// from whichever of the two refuses it.
    /// </summary>
    private void Choose(int scene, params string[] args) => StartOptions.Parse(args).Choose(t.World, Shipped, scene);

    [Theory]
    [InlineData("campaign", true, false, false, false)]
    [InlineData("trial", false, true, false, false)]
    [InlineData("extra", false, false, true, false)]
    [InlineData("super", false, false, false, true)]
    public void AMissionKindIsSavedAsExactlyOneFlag(string mission, bool campaign, bool trial, bool extra, bool super)
    {
        // Scene 3 stands for map 1, hence the expected pair (1, 0) of map and level.
        Choose(3, "--level", "0", "--mission", mission);
        var state = Saved();
        Assert.Equal((1, 0), (state.selectedMap, state.selectLevel));
        Assert.Equal((campaign, trial, extra, super),
            (state.isCompainMissionSelected, state.isTrailMissionSelected, state.isExtraMissionSelected, state.isSuperZombieMissionSelected));
    }

    [Fact]
    public void TheChoiceReplacesAnEarlierOneAndKeepsTheRestOfTheSave()
    {
        // The order matters: the trial choice comes first, then 750 cash is saved, and the second
        // choice must change the selection without losing the cash.
        Choose(2, "--level", "4", "--mission", "trial");
        var saves = t.World.CreateObject("Saves").AddComponent<SaveManager>();
        saves.state.cash = 750;
        saves.Save();

        // No mission is given here, which means the campaign; the trial flag from the first choice
        // has to be cleared and not just joined by another.
        Choose(2, "--level", "2");
        var state = Saved();
        Assert.Equal((0, 2, 750), (state.selectedMap, state.selectLevel, state.cash));
        Assert.True(state.isCompainMissionSelected);
        Assert.False(state.isTrailMissionSelected);
    }

    [Fact]
    public void WithoutALevelNothingIsWritten()
    {
        Choose(2, "--autoplay");
        Assert.False(t.World.Preferences.HasKey(SaveManager.SaveKey));
        // The option without a value stands for the perfect bot.
        Assert.Equal(AutoplayBot.Perfect, StartOptions.Parse(["--autoplay"]).Autoplay);
    }

    [Fact]
    public void APromoUrlReplacesTheProductsDescriptorAddressForTheRun()
    {
        // The folder gets a unique name, so parallel runs don't meet, and the finally block
        // removes it even when an assertion fails.
        string folder = Directory.CreateTempSubdirectory("sniper-boot-").FullName;
        try
        {
            new SniperGame().Boot(t.World, HostOptions.Parse(["--data-dir", folder, "--promo-url", "http://127.0.0.1:8080/ads.json"]));

            var services = PlatformServices.Of(t.World);
            Assert.Equal("http://127.0.0.1:8080/ads.json", services.Product.InhouseAdsUrl);
            // The package name must still be the shipped one, which shows that the option replaces
            // a single field and not the whole product descriptor.
            Assert.Equal(Shipped.Product.PackageName, services.Product.PackageName);
            Assert.Equal(folder, services.DataFolder);
            Assert.IsType<HttpWebDownloader>(services.Web);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheDeveloperKeysComeOnlyWithDev(bool dev)
    {
        string[] args = dev ? ["--scene", "2", "--dev"] : ["--scene", "2"];
        new SniperGame().Boot(t.World, HostOptions.Parse(args));
        // One frame runs before the lookup, so that the scene's objects have had their start.
        t.Step();

        Assert.Equal(dev, t.World.FindFirst<Sniper.Game.Menus.zzzTest>() != null);
    }

    /// <summary>
    /// Levels count from 0, so 10 is the first number refused on a map of ten. A negative number
    /// gets the message for something that is not a level number, not the one about the range.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { "--level", "10" }, "--level 10 is out of range: map 0 has 10 levels (0 to 9)")]
    [InlineData(3, new[] { "--level", "12" }, "--level 12 is out of range: map 1 has 10 levels (0 to 9)")]
    [InlineData(2, new[] { "--level", "-1" }, "--level takes a level number")]
    [InlineData(2, new[] { "--mission", "hard" }, "Unknown mission \"hard\": expected one of campaign, trial, extra, super")]
    [InlineData(2, new[] { "--level" }, "--level needs a value")]
    [InlineData(1, new[] { "--level", "0" }, "--level and --mission open a map: give --scene 2 to 3")]
    [InlineData(2, new[] { "--fast" }, "Unknown option --fast")]
    [InlineData(2, new[] { "--promo-url", "file:///etc/passwd" }, "--promo-url takes an http or https address, not \"file:///etc/passwd\"")]
    [InlineData(2, new[] { "--promo-url" }, "--promo-url needs a value")]
    public void AWrongChoiceSaysWhatIsWrong(int scene, string[] args, string expected)
    {
        var e = Assert.Throws<UsageException>(() => Choose(scene, args));
        Assert.Contains(expected, e.Message);
        // A refused choice must leave no save behind, so the checks have to come before the first
        // write.
        Assert.False(t.World.Preferences.HasKey(SaveManager.SaveKey));
    }
}
