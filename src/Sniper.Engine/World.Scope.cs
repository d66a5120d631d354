namespace Sniper.Engine;

/// <summary>
/// Which world the code running now belongs to. <see cref="Step"/>, a scene switch, <see cref="Quit"/>
/// and every component hook push a scope of their world and pop it after; hosts and tests push one
/// with <see cref="EnterScope"/> while they build or inspect. <see cref="Current"/> is the innermost
/// scope of this thread; there is no "last world created": outside every scope it is an error.
/// </summary>
public sealed partial class World
{
    [ThreadStatic] private static List<World>? scopes;

    /// <summary>The world of the innermost scope on this thread.</summary>
    public static World Current => scopes is { Count: > 0 } s
        ? s[^1]
        : throw new InvalidOperationException(
            $"No world is in scope on thread {Environment.CurrentManagedThreadId}. World.Current and the Instance lookups work inside a world's " +
            "Step, scene building, hooks and Quit, or inside world.EnterScope() on its frame thread; work from another thread goes through World.MainThread.");

    public static bool HasCurrent => scopes is { Count: > 0 };

    /// <summary>Makes this world <see cref="Current"/> on its frame thread until the scope is disposed.</summary>
    public WorldScope EnterScope()
    {
        FrameThread.Check("World.EnterScope");
        (scopes ??= []).Add(this);
        return new WorldScope(this);
    }

    /// <summary>Drops the innermost scope of this world on this thread.</summary>
    internal void LeaveScope()
    {
        if (scopes?.LastIndexOf(this) is >= 0 and var at) scopes.RemoveAt(at);
    }

    /// <summary>Enters a scope unless this world already is <see cref="Current"/>; true when one was entered.</summary>
    private bool EnterScopeIfOutside()
    {
        if (scopes is { Count: > 0 } s && s[^1] == this) return false;
        EnterScope();
        return true;
    }
}

/// <summary>A world made <see cref="World.Current"/> on its thread; dispose it to leave.</summary>
public readonly struct WorldScope : IDisposable
{
    private readonly World? world;

    internal WorldScope(World world) => this.world = world;

    public void Dispose() => world?.LeaveScope();
}
