namespace Sniper.AdSdk.NetworkOne;

/// <summary>A strip along the top or bottom edge. It shows once loaded, until it is hidden or destroyed.</summary>
public sealed class BannerView : NetworkOneAd
{
    private bool hidden;

    internal BannerView(NetworkOneSdk sdk, string unitId, AdSize size, AdPosition position) : base(sdk)
    {
        UnitId = unitId ?? "";
        Size = size;
        Position = position;
        sdk.Screen.Add(this);
    }

    public AdSize Size { get; }

    public AdPosition Position { get; private set; }

    /// <summary>On the screen now: loaded, not hidden and not destroyed.</summary>
    public bool IsVisible => IsLoaded() && !hidden;

    public void LoadAd(AdRequest request) => StartLoad(UnitId);

    public void Show() => hidden = false;

    public void Hide() => hidden = true;

    public void SetPosition(AdPosition position) => Position = position;

    /// <summary>The player tapped the banner: it opens the advertiser's page, which leaves the game.</summary>
    public void Click()
    {
        if (!IsVisible) return;
        Sdk.Events.Raise(RaiseOpening);
        Sdk.Events.Raise(RaiseLeavingApplication);
    }

    public override void Destroy()
    {
        base.Destroy();
        Sdk.Screen.Remove(this);
    }
}
