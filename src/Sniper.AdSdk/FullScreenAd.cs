namespace Sniper.AdSdk;

/// <summary>
/// A full-window ad on the screen. Its clock runs in real time, so it plays on while the game's clock
/// stands still. An interstitial can be closed once <see cref="CloseDelay"/> has passed; a rewarded video
/// counts down <see cref="Length"/> seconds, can be skipped before the end (which pays nothing) and
/// closed after it.
/// </summary>
public sealed class FullScreenAd
{
    private readonly Action<FullScreenAd>? completed;
    private readonly Action<FullScreenAd> ended;
    private readonly Action<FullScreenAd>? clicked;

    internal FullScreenAd(string network, AdKind kind, bool isTest, AdNetworkSettings settings,
        Action<FullScreenAd>? completed, Action<FullScreenAd> ended, Action<FullScreenAd>? clicked)
    {
        Network = network;
        Kind = kind;
        IsTest = isTest;
        CloseDelay = kind == AdKind.Interstitial ? settings.CloseDelay : 0f;
        Length = kind == AdKind.RewardedVideo ? settings.VideoLength : 0f;
        this.completed = completed;
        this.ended = ended;
        this.clicked = clicked;
    }

    /// <summary>The network's name, shown on the card.</summary>
    public string Network { get; }

    public AdKind Kind { get; }

    /// <summary>A test ad: the card says so.</summary>
    public bool IsTest { get; }

    public float CloseDelay { get; }

    public float Length { get; }

    /// <summary>Seconds since the ad opened.</summary>
    public float Elapsed { get; private set; }

    /// <summary>A rewarded video has played to its end.</summary>
    public bool IsCompleted { get; private set; }

    public bool IsOpen { get; private set; } = true;

    /// <summary>Whole seconds left of a rewarded video, rounded up: 5, 4, ... 1, then 0 at its end.</summary>
    public int SecondsLeft => (int)MathF.Ceiling(MathF.Max(0f, Length - Elapsed));

    /// <summary>The close control shows.</summary>
    public bool CanClose => IsOpen && (Kind == AdKind.Interstitial ? Elapsed >= CloseDelay : IsCompleted);

    /// <summary>The skip control shows: a rewarded video still playing.</summary>
    public bool CanSkip => IsOpen && Kind == AdKind.RewardedVideo && !IsCompleted;

    /// <summary>Closes the ad when its close control shows; answers whether it closed.</summary>
    public bool Close()
    {
        if (!CanClose) return false;
        End();
        return true;
    }

    /// <summary>Stops a rewarded video before its end: it closes and pays nothing.</summary>
    public bool Skip()
    {
        if (!CanSkip) return false;
        End();
        return true;
    }

    /// <summary>The player tapped the ad itself (the advertiser's page would open).</summary>
    public void Click()
    {
        if (IsOpen) clicked?.Invoke(this);
    }

    internal void Advance(float seconds)
    {
        if (!IsOpen) return;
        Elapsed += seconds;
        if (Kind != AdKind.RewardedVideo || IsCompleted || Elapsed < Length) return;
        IsCompleted = true;
        completed?.Invoke(this);
    }

    private void End()
    {
        IsOpen = false;
        ended(this);
    }
}
