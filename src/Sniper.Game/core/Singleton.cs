using Sniper.Engine;
using Sniper.Engine.Core;

namespace Sniper.Game.Core;

/// <summary>
/// Base of the per-scene managers: <see cref="Instance"/> finds the component of kind T in the world
/// in scope or creates an object named after T that carries one. Each world remembers its own.
/// </summary>
public abstract class Singleton<T> : Component where T : Component, new()
{
    public static T Instance
    {
        get => World.InstanceOf<T>();
        set => World.SetInstanceOf(value);
    }
}
