using Sniper.Engine;
using Sniper.Engine.Core;

namespace Sniper.Game.Core;

/// <summary>
/// Base of the per-scene managers: <see cref="Instance"/> finds the scene's component of kind T or
/// creates an object named after T that carries one.
/// </summary>
public abstract class Singleton<T> : Component where T : Component, new()
{
    // One reference per kind and thread: each test thread runs its own world.
    [ThreadStatic] private static T? _instance;

    public static T Instance
    {
        get
        {
            if (SingletonLookup.IsLive(_instance)) return _instance!;
            var world = World.Current;
            _instance = world.FindFirst<T>() ?? world.CreateObject(typeof(T).Name).AddComponent<T>();
            return _instance;
        }
        set => _instance = value;
    }
}
