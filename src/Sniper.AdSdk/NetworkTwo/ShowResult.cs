namespace Sniper.AdSdk.NetworkTwo;

/// <summary>How a network 2 ad ended.</summary>
public enum ShowResult { Failed = 0, Skipped = 1, Finished = 2 }

/// <summary>Options of a show: the operation that receives its result, in the frame loop.</summary>
public sealed class ShowOptions
{
    public Action<ShowResult>? resultCallback { get; init; }
}
