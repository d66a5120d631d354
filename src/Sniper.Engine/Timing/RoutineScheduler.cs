using Sniper.Engine.Core;

namespace Sniper.Engine.Timing;

/// <summary>
/// Runs timed routines. A routine's first step runs at once when it is started; afterwards every
/// routine is resumed once per frame, after the frame work.
/// </summary>
public sealed class RoutineScheduler
{
    private readonly List<Routine> routines = [];
    private readonly Clock clock;

    internal RoutineScheduler(Clock clock) => this.clock = clock;

    public int Count => routines.Count;

    public Routine Start(Component owner, IEnumerator<Wait> body)
    {
        var routine = new Routine(owner, body);
        routines.Add(routine);
        Advance(routine);
        return routine;
    }

    public void StopAll(Component owner)
    {
        foreach (var r in routines)
            if (r.Owner == owner) r.IsFinished = true;
        routines.RemoveAll(r => r.Owner == owner);
    }

    /// <summary>Resumes every routine whose wait is over. Routines started during this pass wait for the next one.</summary>
    internal void Tick()
    {
        int count = routines.Count;
        for (int i = 0; i < count && i < routines.Count; i++)
        {
            var r = routines[i];
            if (r.IsFinished || !Component.IsAlive(r.Owner)) continue;
            if (IsReady(r)) Advance(r);
        }
        routines.RemoveAll(r => r.IsFinished || r.Owner.IsDestroyed);
    }

    private bool IsReady(Routine r)
    {
        switch (r.Waiting)
        {
            case Wait.SecondsWait s:
                r.Remaining -= s.Unscaled ? clock.UnscaledDeltaTime : clock.DeltaTime;
                return r.Remaining <= 0f;
            case Wait.UntilWait u:
                return u.Condition();
            default:
                return true;
        }
    }

    private static void Advance(Routine r)
    {
        while (r.Stack.Count > 0)
        {
            var top = r.Stack.Peek();
            bool moved = top.MoveNext();
            if (r.IsFinished) return;
            if (!moved)
            {
                r.Stack.Pop();
                continue;
            }
            var wait = top.Current ?? Wait.NextFrame;
            if (wait is Wait.NestedWait nested)
            {
                r.Stack.Push(nested.Routine);
                continue;
            }
            r.Waiting = wait;
            if (wait is Wait.SecondsWait s) r.Remaining = s.Seconds;
            if (wait is Wait.UntilWait u && u.Condition()) continue;
            return;
        }
        r.IsFinished = true;
    }
}
