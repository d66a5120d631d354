/*
 * Copies the product settings from the root object into a ProductInfo, checking the package name
 * and the web addresses on the way; the first bad value throws, so no half-filled result is
 * returned.
 */
using Sniper.Game.Ads;
using Sniper.Game.Platform;
using Sniper.Engine.Diagnostics;

namespace Sniper.Content.Data;

/// <summary>Reads product.json: names, the package name, the addresses the game opens or downloads and the ad networks' account identifiers.</summary>
internal static class ProductReader
{
    public static ProductInfo Read(DataObject root)
    {
        string package = root.Text("PackageName");
        if (!PackageNames.IsPlain(package))
            throw root.Problem("PackageName", "must be a package name: parts of letters, digits and underscores joined by dots");
        // A field left out or blank fails the load, except AdmobRewardedVideoId, which falls back
        // to an empty string and may also be given as one.
        return new ProductInfo
        {
            CompanyName = root.Text("CompanyName"),
            ProductName = root.Text("ProductName"),
            PackageName = package,
            LinkRateUs = WebAddress(root, "LinkRateUs"),
            LinkMoreGames = WebAddress(root, "LinkMoreGames"),
            LinkPrivacyPolicy = WebAddress(root, "LinkPrivacyPolicy"),
            StoreAppPage = WebAddress(root, "StoreAppPage"),
            InhouseAdsUrl = WebAddress(root, "InhouseAdsUrl"),
            AdmobAppId = root.Text("AdmobAppId"),
            AdmobBannerId = root.Text("AdmobBannerId"),
            AdmobInterstitialId = root.Text("AdmobInterstitialId"),
            AdmobInterstitialSplashId = root.Text("AdmobInterstitialSplashId"),
            AdmobRewardedVideoId = root.Text("AdmobRewardedVideoId", ""),
            VidoraAppId = root.Text("VidoraAppId"),
            TestVidoraAppId = root.Text("TestVidoraAppId"),
        };
    }

    private static string WebAddress(DataObject o, string name)
    {
        string url = o.Text(name);
        // StoreLinks decides what counts as a web address; the text is returned as written,
        // without being normalised.
        return StoreLinks.IsWebAddress(url) ? url : throw o.Problem(name, $"\"{OneLine.Quote(url)}\" is not an http or https address");
    }
}
