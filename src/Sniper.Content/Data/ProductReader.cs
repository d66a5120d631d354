using Sniper.Game.Ads;
using Sniper.Game.Platform;

namespace Sniper.Content.Data;

/// <summary>Reads product.json: names, the package name and the addresses the game opens or downloads.</summary>
internal static class ProductReader
{
    public static ProductInfo Read(DataObject root)
    {
        string package = root.Text("PackageName");
        if (!PackageNames.IsPlain(package))
            throw root.Problem("PackageName", "must be a package name: parts of letters, digits and underscores joined by dots");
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
        };
    }

    private static string WebAddress(DataObject o, string name)
    {
        string url = o.Text(name);
        return StoreLinks.IsWebAddress(url) ? url : throw o.Problem(name, $"\"{url}\" is not an http or https address");
    }
}
