namespace Sniper.AdSdk;

/// <summary>How one simulated network serves: how long a load takes, how often it fills, and how its ads play.</summary>
public sealed record AdNetworkSettings
{
    /// <summary>Share of load requests that fill, from 0 (never) to 1 (always).</summary>
    public double FillRate { get; init; } = 1.0;

    /// <summary>Seconds of real time between a load request and its answer.</summary>
    public float LoadDelay { get; init; } = 0.5f;

    /// <summary>Seconds before an interstitial's close control appears.</summary>
    public float CloseDelay { get; init; } = 2f;

    /// <summary>Length of a rewarded video in seconds.</summary>
    public float VideoLength { get; init; } = 5f;

    /// <summary>What a finished rewarded video of network 1 reports as its reward.</summary>
    public string RewardType { get; init; } = "coins";

    public double RewardAmount { get; init; } = 10;
}
