/*
 * Reads local time afresh at each call, keeping no state.
 */
namespace Sniper.Game.Platform;

/// <summary>The machine's local clock.</summary>
public sealed class SystemLocalClock : ILocalClock
{
    public static readonly SystemLocalClock Shared = new();

    /// <summary>
    /// In 100 ns units; can step back when clocks change.
    /// </summary>
    public ulong NowTicks => (ulong)DateTime.Now.Ticks;
}
