namespace Sniper.AdSdk.NetworkTwo;

/// <summary>How a network 2 ad ended.</summary>
public enum ShowResult { Failed = 0, Skipped = 1, Finished = 2 }

/// <summary>Options of a show: the operation that receives its result, in the frame loop.</summary>
public sealed class ShowOptions
{
#pragma warning disable IDE1006 // the network's own option name, as the game's ad code spells it
    public Action<ShowResult>? resultCallback { get; init; }
#pragma warning restore IDE1006
}
