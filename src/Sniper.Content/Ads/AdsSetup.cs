using Sniper.AdSdk;
using Sniper.Engine;
using Sniper.Engine.Scenes;
using Sniper.Game.Ads;

namespace Sniper.Content.Ads;

/// <summary>Puts the ads into a run: the two networks with the overlay that shows their ads, and every scene's ad manager.</summary>
public static class AdsSetup
{
    /// <summary>The networks of the run and the overlay that shows their ads; <paramref name="seed"/> decides partial fills.</summary>
    public static AdOverlay Install(World world, AdsConfig config, int seed)
    {
        var overlay = AdOverlay.Install(world, AdSdkRuntime.Install(world, config.Networks, seed));
        overlay.Config = config;
        return overlay;
    }

    /// <summary>The run's ads, or ads with the default set-up installed now (a scene built on its own).</summary>
    public static AdOverlay Of(World world) => world.FindFirst<AdOverlay>() ?? Install(world, new AdsConfig(), seed: 0);

    /// <summary>
    /// The scene's ad manager, set up from the run's ad set-up and the product's account identifiers.
    /// Place it before anything in the scene asks for the manager: the first one of a run stays, later
    /// copies remove themselves.
    /// </summary>
    public static AdsManager AddManager(Scene scene)
    {
        var config = Of(scene.World).Config;
        var ads = scene.CreateObject(nameof(AdsManager)).AddComponent<AdsManager>();
        ads.IncludedAdNetworks = [.. config.IncludedAdNetworks];
        ads.FncGetAdIdsFromProductInfo();
        ads.ClsAdmob.IsTest = config.AdmobIsTest;
        ads.ClsVidora.IsTest = config.VidoraIsTest;
        ads.ClsVidora.RewardedZone = config.VidoraRewardedZone;
        return ads;
    }
}
