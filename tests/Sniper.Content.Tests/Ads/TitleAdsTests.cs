/*
 * Boots the game, opens the title scene and checks that the splash interstitial waits for its
 * delay, comes from the expected network and is the only show delegate logged.
 */
using Sniper.Content.Ads;
using Sniper.Engine.Hosting;
using Sniper.Engine.Testing;

namespace Sniper.Content.Tests.Ads;

public class TitleAdsTests
{
    [Fact]
    public void TheFirstSceneShowsTheSplashInterstitialShortlyAfterItOpens()
    {
        var game = new SniperGame();
        using var t = new TestWorld(1, game.CreateScenes());
        game.Boot(t.World, HostOptions.Parse([]));
        t.World.LoadScene(SniperGame.TitleScene);
        var screen = t.World.FindFirst<AdOverlay>()!.Networks.Screen;
        // The two steps bracket the delay: 0.1 s before it nothing may show, 0.1 s after it the ad
        // must be up.
        t.StepSeconds(AdsPlacements.SplashDelay - 0.1f);
        Assert.Null(screen.Current);
        t.StepSeconds(0.2f);
        Assert.Equal("Network 1", screen.Current?.Network);
        Assert.Equal(["delegateShowInterstitialSplash = ShowAdmobInterstitialSplash"], t.Log.Texts.Where(l => l.StartsWith("delegateShow", StringComparison.Ordinal)));
        Assert.True(t.World.FindFirst<AdOverlay>()!.CardCanvas.IsShown);
    }
}
