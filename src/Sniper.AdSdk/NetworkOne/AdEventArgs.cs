namespace Sniper.AdSdk.NetworkOne;

/// <summary>A load that did not fill or could not be made.</summary>
public sealed class AdFailedToLoadEventArgs(string message) : EventArgs
{
    public string Message { get; } = message;
}

/// <summary>What a rewarded video paid: the reward's kind and amount as the network reports them.</summary>
public sealed class Reward(string type, double amount) : EventArgs
{
    public string Type { get; } = type;
    public double Amount { get; } = amount;
}
