using System.Collections.Concurrent;

namespace Sniper.Engine.Timing;

/// <summary>Work handed to the frame loop from any thread; drained once per frame on the main thread.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> pending = new();

    public void Enqueue(Action action) => pending.Enqueue(action);

    public int Count => pending.Count;

    internal void Drain(Diagnostics.Log log)
    {
        // Only what was queued before the drain began runs now; the rest waits a frame.
        for (int n = pending.Count; n > 0 && pending.TryDequeue(out var action); n--)
        {
            try { action(); }
            catch (Exception e) { log.Error($"Queued work failed: {e}"); }
        }
    }
}
