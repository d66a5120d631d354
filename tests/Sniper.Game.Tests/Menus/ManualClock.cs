using Sniper.Game.Platform;

namespace Sniper.Game.Tests.Menus;

/// <summary>A local clock that moves only when told.</summary>
internal sealed class ManualClock : ILocalClock
{
    public ulong NowTicks { get; set; } = (ulong)new DateTime(2026, 12, 25, 12, 0, 0).Ticks;

    public void Advance(TimeSpan by) => NowTicks = (ulong)((long)NowTicks + by.Ticks);
}
