namespace Sniper.AdSdk.NetworkOne;

/// <summary>A full-window card for one unit: load it, show it once, then make a new one.</summary>
public sealed class InterstitialAd : NetworkOneAd
{
    internal InterstitialAd(NetworkOneSdk sdk, string unitId) : base(sdk) => UnitId = unitId ?? "";

    public void LoadAd(AdRequest request) => StartLoad(UnitId);

    /// <summary>Shows the card when it is loaded and nothing else fills the window.</summary>
    public void Show()
    {
        if (IsLoaded()) Open(AdKind.Interstitial, completed: null, ended: null);
    }
}
