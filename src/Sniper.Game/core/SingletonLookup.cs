using Sniper.Engine;
using Sniper.Engine.Core;

namespace Sniper.Game.Core;

internal static class SingletonLookup
{
    /// <summary>A stored instance counts only while it lives in the world running on this thread.</summary>
    public static bool IsLive(Component? instance) =>
        Component.IsAlive(instance) && World.HasCurrent && instance!.World == World.Current;
}
