using System.Collections.Concurrent;

namespace Sniper.AdSdk.NetworkOne;

/// <summary>
/// The thread network 1 raises its events on, as a real SDK raises them from its own callbacks. The
/// frame thread hands each event over and waits until it has been raised, so a run with the same seed
/// raises the same events before the same frame; the handlers still run off the frame thread.
/// </summary>
internal sealed class EventThread : IDisposable
{
    private readonly BlockingCollection<(Action Raise, ManualResetEventSlim Done)> work = new();
    private readonly Thread thread;

    public EventThread()
    {
        thread = new Thread(Run) { IsBackground = true, Name = "Ad network 1 events" };
        thread.Start();
    }

    public void Raise(Action raise)
    {
        if (Thread.CurrentThread == thread || work.IsAddingCompleted)
        {
            raise();
            return;
        }
        using var done = new ManualResetEventSlim();
        work.Add((raise, done));
        done.Wait();
    }

    private void Run()
    {
        foreach (var (raise, done) in work.GetConsumingEnumerable())
        {
            try { raise(); }
            catch (Exception e) { Console.Error.WriteLine($"Ad network 1: an event handler failed: {e}"); }
            finally { done.Set(); }
        }
    }

    public void Dispose()
    {
        if (work.IsAddingCompleted) return;
        work.CompleteAdding();
        thread.Join();
        work.Dispose();
    }
}
