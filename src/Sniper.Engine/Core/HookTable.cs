using System.Collections.Concurrent;
using System.Reflection;

namespace Sniper.Engine.Core;

/// <summary>
/// Which per-frame hooks a component kind overrides, so the frame loop only calls those, and whether it
/// listens to trigger stays, which physics raises every step for every overlapping pair.
/// </summary>
internal sealed record HookTable(bool Frame, bool AfterFrame, bool PhysicsStep, bool TriggerStay)
{
    private static readonly ConcurrentDictionary<Type, HookTable> cache = new();

    public static HookTable For(Type type) => cache.GetOrAdd(type, static t => new HookTable(
        Overrides(t, "OnFrame"), Overrides(t, "OnAfterFrame"), Overrides(t, "OnPhysicsStep"),
        Overrides(t, "OnTriggerStay", typeof(Physics.Collider))));

    private static bool Overrides(Type type, string name, params Type[] parameters) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, parameters)?.DeclaringType != typeof(Component);
}
