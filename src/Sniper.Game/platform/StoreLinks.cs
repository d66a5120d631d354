namespace Sniper.Game.Platform;

/// <summary>Store links of the form "market://details?id=" + app id, and the web addresses a desktop may open.</summary>
public static class StoreLinks
{
    public const string MarketPrefix = "market://details?id=";

    /// <summary>The app id of a store link, or null when the link is not one or its id is not a plain package name.</summary>
    public static string? AppIdOf(string url) =>
        url.StartsWith(MarketPrefix, StringComparison.Ordinal) && PackageNames.IsPlain(url[MarketPrefix.Length..])
            ? url[MarketPrefix.Length..]
            : null;

    /// <summary>An absolute http or https address with a host and no white space or control characters.</summary>
    public static bool IsWebAddress(string? url) => WebUri(url) != null;

    /// <summary>The address as a URI when <see cref="IsWebAddress"/> holds, else null.</summary>
    public static Uri? WebUri(string? url) =>
        url != null && !url.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))
        && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
        && uri.Host.Length > 0
            ? uri
            : null;

    /// <summary>
    /// What a desktop opens for a link: a web address as it is, a store link as the web store's page of
    /// that app; null for anything else.
    /// </summary>
    public static string? WebAddressOf(string url, string storeAppPage) =>
        WebUri(AppIdOf(url) is { } appId ? storeAppPage + appId : url)?.AbsoluteUri;
}
