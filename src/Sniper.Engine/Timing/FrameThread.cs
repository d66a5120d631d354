namespace Sniper.Engine.Timing;

/// <summary>
/// The thread a world's frames run on: the one that created it, until it is handed to another
/// (<see cref="MoveHere"/>). Game state (preferences, physics, <c>Instance</c> lookups, scopes, steps)
/// checks it, so background work (ad SDK events, downloads) reaches the game only through
/// <see cref="World.MainThread"/>.
/// </summary>
public sealed class FrameThread
{
    public int Id { get; private set; } = Environment.CurrentManagedThreadId;

    /// <summary>
    /// Makes the calling thread the frame thread: a world built on the thread pool while a window opened is
    /// run by the window's thread. Call it once the building thread is done with the world (after waiting
    /// for it), with no scope of the world left open there.
    /// </summary>
    public void MoveHere() => Id = Environment.CurrentManagedThreadId;

    public bool IsCurrent => Environment.CurrentManagedThreadId == Id;

    /// <summary>Throws when called off the frame thread; <paramref name="what"/> names what was touched.</summary>
    public void Check(string what)
    {
        if (!IsCurrent)
            throw new InvalidOperationException(
                $"{what} was used from thread {Environment.CurrentManagedThreadId}, but its world runs on thread {Id}; hand background work to World.MainThread.");
    }
}
