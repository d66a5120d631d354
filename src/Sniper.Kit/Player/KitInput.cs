using Sniper.Engine;

namespace Sniper.Kit;

/// <summary>When the kit's own mouse and key input counts.</summary>
internal static class KitInput
{
    /// <summary>Input moves nothing while the clock stands still (pause, result panels).</summary>
    public static bool Accepts(World world) => world.Clock.TimeScale > 0f;

    /// <summary>The pointer is over a control, so a click belongs to the UI.</summary>
    public static bool PointerOverUi(World world) => world.Ui.IsPointerOverUi;
}
