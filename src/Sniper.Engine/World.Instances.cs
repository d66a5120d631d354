using Sniper.Engine.Core;

namespace Sniper.Engine;

public sealed partial class World
{
    private readonly Dictionary<Type, Component> instances = [];

    /// <summary>
    /// The one component of kind T that the game's and the kit's <c>Instance</c> lookups hand out in
    /// the world in scope: the remembered one while it lives in this world, otherwise what
    /// <paramref name="findOrCreate"/> gives, remembered from then on. Frame thread only.
    /// </summary>
    public static T InstanceOf<T>(Func<World, T> findOrCreate) where T : Component
    {
        var world = Current;
        world.FrameThread.Check(typeof(T).Name + ".Instance");
        if (world.instances.TryGetValue(typeof(T), out var known) && Component.IsAlive(known) && known.World == world) return (T)known;
        var found = findOrCreate(world);
        world.instances[typeof(T)] = found;
        return found;
    }

    /// <summary><see cref="InstanceOf{T}(Func{World, T})"/> that finds the first active T or creates an object named after T with one.</summary>
    public static T InstanceOf<T>() where T : Component, new() =>
        InstanceOf(static world => world.FindFirst<T>() ?? world.CreateObject(typeof(T).Name).AddComponent<T>());

    /// <summary>Replaces (or with null forgets) the remembered component of kind T in the world in scope.</summary>
    public static void SetInstanceOf<T>(T? instance) where T : Component
    {
        var world = Current;
        world.FrameThread.Check(typeof(T).Name + ".Instance");
        if (instance == null) world.instances.Remove(typeof(T));
        else world.instances[typeof(T)] = instance;
    }
}
