namespace Sniper.AdSdk.NetworkOne;

/// <summary>A request for an ad; the game builds it with no options.</summary>
public sealed class AdRequest
{
    public sealed class Builder
    {
        public AdRequest Build() => new();
    }
}
