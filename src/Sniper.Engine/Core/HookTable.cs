using System.Collections.Concurrent;
using System.Reflection;

namespace Sniper.Engine.Core;

/// <summary>Which per-frame hooks a component kind overrides, so the frame loop only calls those.</summary>
internal sealed record HookTable(bool Frame, bool AfterFrame, bool PhysicsStep)
{
    private static readonly ConcurrentDictionary<Type, HookTable> cache = new();

    public static HookTable For(Type type) => cache.GetOrAdd(type, static t => new HookTable(
        Overrides(t, "OnFrame"), Overrides(t, "OnAfterFrame"), Overrides(t, "OnPhysicsStep")));

    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)?.DeclaringType != typeof(Component);
}
