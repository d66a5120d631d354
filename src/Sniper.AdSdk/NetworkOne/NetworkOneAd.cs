namespace Sniper.AdSdk.NetworkOne;

/// <summary>
/// What every network 1 ad object shares: loading against a unit, and the events of its life. Every event
/// is raised on the network's event thread, never on the frame thread.
/// </summary>
public abstract class NetworkOneAd
{
    private int loadVersion;

    private protected NetworkOneAd(NetworkOneSdk sdk) => Sdk = sdk;

    private protected NetworkOneSdk Sdk { get; }

    public event EventHandler<EventArgs>? OnAdLoaded;
    public event EventHandler<AdFailedToLoadEventArgs>? OnAdFailedToLoad;
    public event EventHandler<EventArgs>? OnAdOpening;
    public event EventHandler<EventArgs>? OnAdClosed;
    public event EventHandler<EventArgs>? OnAdLeavingApplication;

    /// <summary>The unit of the last load request.</summary>
    public string UnitId { get; private protected set; } = "";

    public bool IsDestroyed { get; private set; }

    private protected bool Loaded { get; set; }

    /// <summary>Loaded for one of the network's test units: the ad says it is a test ad.</summary>
    public bool IsTest => NetworkOneSdk.IsTestUnit(UnitId);

    public bool IsLoaded() => Loaded && !IsDestroyed;

    public virtual void Destroy()
    {
        IsDestroyed = true;
        Loaded = false;
    }

    private protected void StartLoad(string unitId)
    {
        if (IsDestroyed) return;
        UnitId = unitId ?? "";
        Loaded = false;
        int version = ++loadVersion;
        Sdk.Timeline.After(Sdk.Settings.LoadDelay, () =>
        {
            if (IsDestroyed || version != loadVersion) return;
            string? problem = Sdk.LoadProblem(UnitId);
            if (problem == null)
            {
                Loaded = true;
                Sdk.Events.Raise(RaiseLoaded);
            }
            else
            {
                Sdk.Events.Raise(() => RaiseFailedToLoad(problem));
            }
        });
    }

    /// <summary>Opens a full-window ad of this object; false when another one is on the screen.</summary>
    private protected bool Open(AdKind kind, Action<FullScreenAd>? completed, Action<FullScreenAd>? ended)
    {
        var ad = new FullScreenAd("Network 1", kind, IsTest, Sdk.Settings, completed,
            a => { Sdk.Screen.Closed(a); ended?.Invoke(a); Sdk.Events.Raise(RaiseClosed); },
            _ => Sdk.Events.Raise(RaiseLeavingApplication));
        if (!Sdk.Screen.TryOpen(ad)) return false;
        Loaded = false;
        Sdk.Events.Raise(RaiseOpening);
        return true;
    }

    // The raisers run on whatever thread calls them; the SDK calls them on its event thread.
    internal void RaiseLoaded() => OnAdLoaded?.Invoke(this, EventArgs.Empty);
    internal void RaiseFailedToLoad(string message) => OnAdFailedToLoad?.Invoke(this, new AdFailedToLoadEventArgs(message));
    internal void RaiseOpening() => OnAdOpening?.Invoke(this, EventArgs.Empty);
    internal void RaiseClosed() => OnAdClosed?.Invoke(this, EventArgs.Empty);
    internal void RaiseLeavingApplication() => OnAdLeavingApplication?.Invoke(this, EventArgs.Empty);
}
