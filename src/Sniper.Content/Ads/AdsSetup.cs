using Sniper.AdSdk;
using Sniper.Engine;
using Sniper.Engine.Scenes;
using Sniper.Game.Ads;

namespace Sniper.Content.Ads;

/// <summary>Puts the ads into a run: the two networks with what they show, and every scene's ad manager.</summary>
public static class AdsSetup
{
    /// <summary>The networks of the run and the overlay that shows their ads; <paramref name="seed"/> decides partial fills.</summary>
    public static AdSdkRuntime Install(World world, AdsConfig config, int seed) =>
        AdSdkRuntime.Install(world, config.Networks, seed);

    /// <summary>
    /// The scene's ad manager, set up from <paramref name="config"/> and the product's account identifiers.
    /// Place it before anything in the scene asks for the manager: the first one of a run stays, later
    /// copies remove themselves.
    /// </summary>
    public static AdsManager AddManager(Scene scene, AdsConfig config)
    {
        var ads = scene.CreateObject(nameof(AdsManager)).AddComponent<AdsManager>();
        ads.IncludedAdNetworks = [.. config.IncludedAdNetworks];
        ads.FncGetAdIdsFromProductInfo();
        ads.ClsAdmob.IsTest = config.AdmobIsTest;
        ads.ClsVidora.IsTest = config.VidoraIsTest;
        ads.ClsVidora.RewardedZone = config.VidoraRewardedZone;
        return ads;
    }
}
