namespace Sniper.Game.Platform;

/// <summary>The device's local date and time, in ticks of 100 ns since the start of year 1.</summary>
public interface ILocalClock
{
    ulong NowTicks { get; }
}
