using Sniper.Engine;
using Sniper.Engine.Core;

namespace Sniper.Game.Core;

/// <summary>
/// Base of the managers that live as long as the application: like <see cref="Singleton{T}"/>, but an
/// existing object named after T receives the component, the object can be parented by name, and the
/// reference is cleared when the application quits.
/// </summary>
public abstract class GenericSingleton<T> : Component where T : Component, new()
{
    public static T Instance => World.InstanceOf(static world =>
    {
        if (world.FindFirst<T>() is { } found) return found;
        string name = typeof(T).Name;
        return (world.FindByName(name) ?? world.CreateObject(name)).AddComponent<T>();
    });

    /// <summary>Puts this object under the active object named <paramref name="parentGOName"/>, creating it if needed.</summary>
    public void SetParent(string? parentGOName)
    {
        if (string.IsNullOrEmpty(parentGOName)) return;
        var parent = World.FindByName(parentGOName) ?? World.CreateObject(parentGOName);
        SceneObject.SetParent(parent);
        World.Log.Info("Parent is " + parentGOName);
    }

    protected override void OnApplicationQuit() => World.SetInstanceOf<T>(null);
}
