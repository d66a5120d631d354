using Sniper.Engine.Core;

namespace Sniper.Game.Ads;

/// <summary>
/// The product's named settings: who makes it, what it is called, its application identifier and the
/// addresses it opens. Read from the game's data at start; the defaults only serve a world without data.
/// </summary>
[SharedByCopies]
public sealed partial record ProductInfo
{
    public const string Version = "0.0.1";
    public const int BundleVersionCode = 1;

    public string CompanyName { get; init; } = "";
    public string ProductName { get; init; } = "";

    /// <summary>The application identifier, in the store's package-name form.</summary>
    public string PackageName { get; init; } = "";

    /// <summary>The product's store page.</summary>
    public string LinkRateUs { get; init; } = "";

    /// <summary>The maker's developer page in the store.</summary>
    public string LinkMoreGames { get; init; } = "";

    public string LinkPrivacyPolicy { get; init; } = "";

    /// <summary>The web store's page of an app, up to the app id: a store link "market://details?id=X" opens this followed by X.</summary>
    public string StoreAppPage { get; init; } = "";

    /// <summary>Where the in-house promotion's descriptor is downloaded from.</summary>
    public string InhouseAdsUrl { get; init; } = "";
}
