/*
 * Boots the game in a test world, loads the menu scene and checks its ads: the rewarded energy
 * video, the banner with its options switch, and the room the banner needs. xUnit builds a new
 * instance for each test case, so the world, the save and the first second of stepping are set up
 * afresh and no state passes between tests. The tests act through the same buttons and toggles a
 * player taps, then read the outcome from the game's managers and the ad overlay.
 */
using Sniper.AdSdk.NetworkOne;
using Sniper.Content.Ads;
using Sniper.Content.Menu;
using Sniper.Engine.Core;
using Sniper.Engine.Hosting;
using Sniper.Engine.Testing;
using Sniper.Engine.UI;
using Sniper.Game.Ads;
using Sniper.Game.Core;
using Sniper.Game.Economy;
using Sniper.Game.Menus;

namespace Sniper.Content.Tests.Ads;

/// <summary>The menu's ads, in the menu scene as the game builds and boots it.</summary>
public sealed class MenuAdsTests : IDisposable
{
    private readonly TestWorld t;
    private readonly AdOverlay overlay;

    public MenuAdsTests()
    {
        var game = new SniperGame();
        t = new TestWorld(1, game.CreateScenes());
        game.Boot(t.World, HostOptions.Parse([]));
        // Written before the menu scene loads, so that the menu opens on this save: not a first
        // run, with three energy bars recorded.
        t.World.Preferences.SetString(SaveManager.SaveKey, Helper.Serialize(new SaveState { isPlayingFirstTime = false, remainingEnergyBars = 3 }));
        t.World.LoadScene(MenuScene.Index);
        overlay = t.World.FindFirst<AdOverlay>()!;
        t.StepSeconds(1f); // the networks have loaded their ads
    }

    public void Dispose() => t.Dispose();

    private UiButton Button(string path) => t.World.FindByName("PopupCanvas")!.Find(path)!.GetComponent<UiButton>()!;

    [Fact]
    public void TheEnergyVideoAddsTwoBarsPaysTheMenusCashGreetsAndClosesTheOffer()
    {
        var menu = t.World.FindFirst<MenuManager>()!;
        var energy = t.World.FindFirst<EnergyManager>()!;
        Assert.Equal("2" + AdManager.EnergyCaptionSuffix, AdManager.Instance.energyRewardedText!.Text);
        // Both are read before the video, so the checks below measure only what the video changed.
        int bars = energy.energyTimer.RemainingEnergyBars(), cash = SaveManager.Instance.state.cash;

        menu.ShowVideoPanel();
        Button("VideoAdPopupDialog/Card/WatchButton").Tap();
        var video = overlay.Networks.Screen.Current!;
        Assert.Equal(AdsManager.RewardedPlacement, AdsManager.Instance.ClsVidora.RewardedZone);
        // The card is closed only once the video reports completion, with 600 bounding the wait.
        // The three steps after the tap let the reward and the dialogs take effect before they are
        // read.
        t.StepUntil(() => video.IsCompleted, 600);
        overlay.CardCanvas.SceneObject.Find("Close")!.GetComponent<UiButton>()!.Tap();
        t.Step(3);

        Assert.Equal(bars + 2, energy.energyTimer.RemainingEnergyBars());
        Assert.Equal(cash + 200, SaveManager.Instance.state.cash);
        Assert.True(menu.videoGreetingPopupDialog!.ActiveSelf);
        Assert.False(menu.videoAdPopupDialog!.ActiveSelf);
    }

    [Fact]
    public void TheBannerSitsAtTheTopOfTheMenuAndTheOptionsSwitchTurnsItOff()
    {
        Assert.True(overlay.BannerCanvas.IsShown);
        Assert.Equal(AdPosition.Top, overlay.Networks.Screen.Banner!.Position);

        var toggle = t.World.FindByName("PopupCanvas")!.Find("OptionsPanel/Card/GameTab/AdsRow/AdsToggle")!.GetComponent<UiToggle>()!;
        Assert.True(toggle.IsOn);
        t.World.FindFirst<OptionsManager>()!.OpenOptionPanel();
        toggle.Tap();
        t.Step();
        // One tap has to reach three places: the stored choice, the overlay's canvas and the
        // network screen, which must no longer hold a banner.
        Assert.False(AdsManager.Instance.AdsBetweenLevels);
        Assert.False(overlay.BannerCanvas.IsShown);
        Assert.Null(overlay.Networks.Screen.Banner);
    }

    [Theory]
    [InlineData("MissionScreen/Title")]
    [InlineData("ArmoryScreen/Title")]
    [InlineData("ArmoryScreen/Balances")]
    [InlineData("HomeScreen/EnergyRow")]
    public void TheBannerAtTheTopLeavesTheScreensPartsClear(string path)
    {
        var strip = overlay.BannerCanvas.SceneObject.Find("Banner")!.GetComponent<UiRect>()!.ScreenRect;
        var part = t.World.FindByName("MenuCanvas")!.Find("MenuContainer/" + path)!;
        var screen = part.Parent!.GetComponent<UiRect>()!.ScreenRect;
        var rect = part.GetComponent<UiRect>()!.ScreenRect;
        // Taking away the screen's corner places the part as if its screen stood at the origin: a
        // part at x 1300 in a screen at x 1280 is tested at x 20.
        var onView = new Rect(rect.Position - screen.Position, rect.Size); // as when its screen is the one on view

        // Y grows downwards, and touching edges count as clear: with the strip's bottom at 50, a
        // part whose top is 50 passes.
        bool apart = onView.Top >= strip.Bottom || onView.Right <= strip.Left || onView.Left >= strip.Right;
        Assert.True(apart, $"{path} {onView} overlaps the banner {strip}");
    }
}
