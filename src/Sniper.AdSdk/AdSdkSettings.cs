namespace Sniper.AdSdk;

/// <summary>The settings of both simulated networks.</summary>
public sealed record AdSdkSettings
{
    public AdNetworkSettings NetworkOne { get; init; } = new();
    public AdNetworkSettings NetworkTwo { get; init; } = new();
}
