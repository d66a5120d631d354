/*
 * Drives a booted map world through its ads and checks what they do to cash, the clock, input and
 * the panels. Each test builds its own Level, which wraps a MapWorld and looks up the game manager
 * and ad overlay in it, and disposes it at the end. The reward tests must call Win first, because
 * it brings up the result panel and the interstitial; that ad is then closed before the rewarded
 * button is tapped. Nothing advances by itself: taps, loads and panels take effect as the helpers
 * step the world.
 */
using Sniper.AdSdk;
using Sniper.AdSdk.NetworkOne;
using Sniper.Content.Ads;
using Sniper.Content.Tests.Maps;
using Sniper.Engine.Input;
using Sniper.Game.Ads;
using Sniper.Game.Core;
using Sniper.Game.Level;

namespace Sniper.Content.Tests.Ads;

/// <summary>The ads of a map scene as the game builds and boots it, with the shipped ad set-up.</summary>
public class LevelAdsTests
{
    private sealed class Level : IDisposable
    {
        public readonly MapWorld Map = new(0, 0);

        public GameManager Game => Map.World.FindFirst<GameManager>()!;
        public AdOverlay Overlay => Map.World.FindFirst<AdOverlay>()!;
        public FullScreenAd? Showing => Overlay.Networks.Screen.Current;
        /// <summary>
        /// Reads the in-memory save state, so a change here does not prove that the cash was
        /// stored.
        /// </summary>
        public int Cash => SaveManager.Instance.state.cash;

        /// <summary>Skips the intro, lets the ads load and wins the level; steps until the panel is up.</summary>
        public void Win()
        {
            Game.SkipCenimatic();
            Map.T.StepSeconds(1f);
            // Reports one completion per required zombie of the first level, so the win needs no
            // shooting.
            for (int i = 0; i < Map.Map.mapLevels[0].requiredZombies; i++) Game.LevelComplete();
            Map.T.StepUntil(() => Game.gamePlayUI.LevelCompleteCanvas!.GetComponent<Engine.UI.Canvas>()!.IsShown, 60);
            Map.T.Step(2);
        }

        public void CloseInterstitial()
        {
            // Held in a local because Showing becomes null once the ad closes.
            var ad = Showing!;
            Assert.Equal(AdKind.Interstitial, ad.Kind);
            Map.T.StepUntil(() => ad.CanClose, 300);
            Tap("Close");
        }

        public void Tap(string buttonName)
        {
            var button = Overlay.CardCanvas.SceneObject.Find(buttonName)!.GetComponent<Engine.UI.UiButton>()!;
            button.Tap();
            // The steps let the tap take effect before the caller asserts.
            Map.T.Step(2);
        }

        public void Dispose() => Map.Dispose();
    }

    [Fact]
    public void TheResultPanelBringsAnInterstitialThenTheRewardedVideoDoublesTheLevelsCashOnce()
    {
        using var level = new Level();
        level.Win();
        // Read before the video, which changes this total itself.
        int reward = level.Game.totalCashReward;
        Assert.True(reward > 0);
        Assert.NotNull(level.Showing);
        Assert.Equal(reward + 50, level.Cash); // the level's cash and the interstitial's
        // Taken with the interstitial's 50 already paid, so the later sums would also expose a
        // second payment on closing.
        int cash = level.Cash;
        Assert.True(level.Overlay.CardCanvas.IsShown);
        level.CloseInterstitial();
        Assert.Null(level.Showing);
        Assert.Equal(0f, level.Map.World.Clock.TimeScale); // the panel's stopped clock is given back as it was

        var button = level.Game.gamePlayUI.rewardedAdButton!;
        Assert.True(button.SceneObject.ActiveInHierarchy);
        button.Tap();
        var video = level.Showing!;
        Assert.Equal(AdKind.RewardedVideo, video.Kind);
        level.Map.T.StepUntil(() => video.IsCompleted, 600);
        level.Tap("Close");

        Assert.Equal(2 * reward, level.Game.totalCashReward);
        // The whole doubled total is added to the snapshot: with a reward of 100, cash goes from
        // 150 to 350.
        Assert.Equal(cash + 2 * reward, level.Cash);
        Assert.Equal((2 * reward).ToString(System.Globalization.CultureInfo.InvariantCulture), level.Game.gamePlayUI.totalRewardText!.Text);
        Assert.False(button.SceneObject.ActiveSelf);
        // Parses the stored preferences to show that the payout was saved, not just held in
        // memory.
        Assert.Equal(cash + 2 * reward, Helper.Deserialize<SaveState>(level.Map.World.Preferences.GetString(SaveManager.SaveKey, "")).cash);
        Assert.Null(level.Showing);
    }

    [Fact]
    public void ASkippedVideoPaysNothingAndTheButtonStays()
    {
        using var level = new Level();
        level.Win();
        level.CloseInterstitial();
        int cash = level.Cash, reward = level.Game.totalCashReward;
        var button = level.Game.gamePlayUI.rewardedAdButton!;
        button.Tap();
        level.Map.T.StepSeconds(1f);
        // The video must already be skippable after a second, or the Skip tap would prove nothing.
        Assert.True(level.Showing!.CanSkip);
        level.Tap("Skip");
        level.Map.T.Step(3);
        Assert.Equal(cash, level.Cash);
        Assert.Equal(reward, level.Game.totalCashReward);
        Assert.True(button.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AFullWindowAdStopsPlayAndTakesItsInputAndTheBannerStaysOffThePlayScreen()
    {
        using var level = new Level();
        level.Game.SkipCenimatic();
        level.Map.T.StepSeconds(1f);
        Assert.Equal(InputContext.Play, level.Map.World.Input.Actions.Context);

        AdManager.Instance.ShowBanner(true);
        level.Map.T.StepSeconds(1f);
        Assert.NotNull(level.Overlay.Networks.Screen.Banner);
        Assert.False(level.Overlay.BannerCanvas.IsShown); // the play HUD owns the screen

        AdsManager.Instance.FncShowInterstitial();
        level.Map.T.Step();
        Assert.Equal(0f, level.Map.World.Clock.TimeScale);
        // Escape must not open the pause panel beneath the ad.
        level.Map.World.Input.Inject(InputEvent.Down(Key.Escape));
        level.Map.T.Step(2);
        Assert.False(level.Game.gamePlayUI.LevelPausedCanvas!.GetComponent<Engine.UI.Canvas>()!.IsShown);
        Assert.Equal(InputContext.Menu, level.Map.World.Input.Actions.Context);
        // Releases the key so that it does not stay down for the rest of the test.
        level.Map.World.Input.Inject(InputEvent.Up(Key.Escape));
        level.CloseInterstitial();
        // Play was running before this ad, so the clock returns to 1; over the result panel it
        // returns to 0.
        Assert.Equal(1f, level.Map.World.Clock.TimeScale);

        level.Game.PuaseLevel();
        level.Map.T.Step(2);
        Assert.True(level.Overlay.BannerCanvas.IsShown); // over the pause panel, at the top
        Assert.Equal(AdPosition.Top, level.Overlay.Networks.Screen.Banner!.Position);
    }
}
