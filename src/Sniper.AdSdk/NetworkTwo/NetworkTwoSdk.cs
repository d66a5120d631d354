namespace Sniper.AdSdk.NetworkTwo;

/// <summary>
/// Simulated ad network 2: placements that load by themselves once the network is initialised and again
/// after each show (a load that does not fill tries again after the same delay). The default placement
/// is a card that can be closed after a while, "rewardedVideo" a video that can be skipped. Show results
/// are queued and handed to their callbacks in the frame loop.
/// </summary>
public sealed class NetworkTwoSdk
{
    public const string DefaultPlacement = "video";
    public const string RewardedPlacement = "rewardedVideo";

    private readonly Random random;
    private readonly AdScreen screen;
    private readonly AdTimeline timeline;
    private readonly Dictionary<string, bool> ready = new()
    {
        [DefaultPlacement] = false,
        [RewardedPlacement] = false,
    };
    private readonly Queue<(Action<ShowResult> Callback, ShowResult Result)> results = new();
    private bool testMode;

    internal NetworkTwoSdk(AdNetworkSettings settings, AdScreen screen, AdTimeline timeline, int seed)
    {
        Settings = settings;
        this.screen = screen;
        this.timeline = timeline;
        random = new Random(seed);
    }

    public AdNetworkSettings Settings { get; }

    /// <summary>The game identifier given at initialisation; null before it.</summary>
    public string? GameId { get; private set; }

    public bool IsInitialized => GameId != null;

    /// <summary>Initialised in test mode: every ad says it is a test ad.</summary>
    public bool IsTest => testMode;

    public void Initialize(string gameId, bool testMode)
    {
        bool first = !IsInitialized;
        GameId = gameId ?? "";
        this.testMode = testMode;
        if (!first) return;
        foreach (var placement in ready.Keys.ToArray()) Load(placement);
    }

    public bool IsReady() => IsReady(DefaultPlacement);

    public bool IsReady(string? placementId) =>
        ready.TryGetValue(string.IsNullOrEmpty(placementId) ? DefaultPlacement : placementId, out bool r) && r;

    /// <summary>Shows the default placement; nobody hears how it ends.</summary>
    public void Show() => Show(DefaultPlacement, null);

    public void Show(string? placementId, ShowOptions? options)
    {
        string placement = string.IsNullOrEmpty(placementId) ? DefaultPlacement : placementId;
        var callback = options?.resultCallback;
        if (!IsReady(placement))
        {
            Queue(callback, ShowResult.Failed);
            return;
        }
        var kind = placement == RewardedPlacement ? AdKind.RewardedVideo : AdKind.Interstitial;
        var ad = new FullScreenAd("Network 2", kind, IsTest, Settings, completed: null,
            ended: a =>
            {
                screen.Closed(a);
                Queue(callback, a.Kind == AdKind.Interstitial || a.IsCompleted ? ShowResult.Finished : ShowResult.Skipped);
                Load(placement);
            },
            clicked: null);
        if (!screen.TryOpen(ad))
        {
            Queue(callback, ShowResult.Failed);
            return;
        }
        ready[placement] = false;
    }

    /// <summary>Hands the queued results to their callbacks; the frame loop calls this once per frame.</summary>
    internal void DeliverResults()
    {
        for (int n = results.Count; n > 0; n--)
        {
            var (callback, result) = results.Dequeue();
            callback(result);
        }
    }

    private void Queue(Action<ShowResult>? callback, ShowResult result)
    {
        if (callback != null) results.Enqueue((callback, result));
    }

    private void Load(string placement) => timeline.After(Settings.LoadDelay, () =>
    {
        if (AdFill.Fills(Settings.FillRate, random)) ready[placement] = true;
        else Load(placement);
    });
}
