using NetworkOneBanner = Sniper.AdSdk.NetworkOne.BannerView;

namespace Sniper.AdSdk;

/// <summary>What the networks put on the screen: at most one full-window ad, and the banners.</summary>
public sealed class AdScreen
{
    private readonly List<NetworkOneBanner> banners = [];

    /// <summary>The full-window ad showing now, if any.</summary>
    public FullScreenAd? Current { get; private set; }

    /// <summary>The banner on show: the newest that is loaded, not hidden and not destroyed.</summary>
    public NetworkOneBanner? Banner
    {
        get
        {
            for (int i = banners.Count - 1; i >= 0; i--)
                if (banners[i].IsVisible) return banners[i];
            return null;
        }
    }

    internal bool TryOpen(FullScreenAd ad)
    {
        if (Current is { IsOpen: true }) return false;
        Current = ad;
        return true;
    }

    internal void Closed(FullScreenAd ad)
    {
        if (Current == ad) Current = null;
    }

    internal void Add(NetworkOneBanner banner) => banners.Add(banner);

    internal void Remove(NetworkOneBanner banner) => banners.Remove(banner);

    internal void Advance(float seconds) => Current?.Advance(seconds);
}
