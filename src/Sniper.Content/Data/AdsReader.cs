/*
 * Builds an AdsConfig from the root object. Each network's section is read into a tuple that joins
 * its own switches with the serving settings from Serving, and the tuples are then spread over the
 * config.
 */
using Sniper.AdSdk;
using Sniper.Content.Ads;
using Sniper.Game.Ads;

namespace Sniper.Content.Data;

/// <summary>Reads ads.json: the networks every scene's ad manager uses and how the simulated networks serve.</summary>
internal static class AdsReader
{
    public static AdsConfig Read(DataObject root)
    {
        var networks = root.Enums<AdNetworks>("IncludedAdNetworks");
        var admob = root.Object("Admob", o => (IsTest: o.Bool("IsTest", false), Serve: Serving(o)));
        var vidora = root.Object("Vidora", o => (IsTest: o.Bool("IsTest", false), Zone: o.Text("RewardedZone", AdsManager.RewardedPlacement), Serve: Serving(o)));
        // The order matters: Admob's serving settings go to NetworkOne and Vidora's to NetworkTwo.
        return new AdsConfig
        {
            IncludedAdNetworks = networks,
            AdmobIsTest = admob.IsTest,
            VidoraIsTest = vidora.IsTest,
            VidoraRewardedZone = vidora.Zone,
            Networks = new AdSdkSettings { NetworkOne = admob.Serve, NetworkTwo = vidora.Serve },
        };
    }

    private static AdNetworkSettings Serving(DataObject o)
    {
        // A fresh settings object supplies the fallback for each field, so a section may give only
        // the values it changes. The numbers after each fallback are its limits, such as 0 to 1
        // for FillRate.
        var d = new AdNetworkSettings();
        return new AdNetworkSettings
        {
            FillRate = o.Float("FillRate", (float)d.FillRate, 0f, 1f),
            LoadDelay = o.Float("LoadDelay", d.LoadDelay, 0f, 60f),
            CloseDelay = o.Float("CloseDelay", d.CloseDelay, 0f, 60f),
            VideoLength = o.Float("VideoLength", d.VideoLength, 0.1f, 120f),
            RewardType = o.Text("RewardType", d.RewardType),
            RewardAmount = o.Float("RewardAmount", (float)d.RewardAmount, 0f),
        };
    }
}
