using Sniper.Engine.Core;

namespace Sniper.Engine.Timing;

/// <summary>
/// Runs timed routines. A routine's first step runs at once when it is started; afterwards it is
/// resumed at most once per frame, after the frame work, and never in the frame its wait began: a
/// routine started or waiting from frame N is first looked at in frame N + 1, whatever part of frame N
/// (a tap, a trigger, frame work, another routine) started it. A wait for seconds counts the time of
/// those later frames only, so 0.15 s at 60 frames a second is over 9 frames after it began. A step
/// that throws goes through the world's error policy: it is logged and the routine stops.
/// </summary>
public sealed class RoutineScheduler
{
    /// <summary>Slack when a seconds wait is compared with the time counted, so float rounding never costs a frame.</summary>
    private const float TimeSlack = 1e-5f;

    private readonly List<Routine> routines = [];
    private readonly World world;
    private readonly Clock clock;
    private bool ticking;

    internal RoutineScheduler(World world, Clock clock)
    {
        this.world = world;
        this.clock = clock;
    }

    /// <summary>Routines running or waiting.</summary>
    public int Count => routines.Count(static r => !r.IsFinished);

    public Routine Start(Component owner, IEnumerator<Wait> body)
    {
        var routine = new Routine(owner, body);
        routines.Add(routine);
        Resume(routine);
        return routine;
    }

    /// <summary>Ends every routine of <paramref name="owner"/>; they are dropped from the list after the current pass.</summary>
    public void StopAll(Component owner)
    {
        foreach (var r in routines)
            if (r.Owner == owner) r.IsFinished = true;
        if (!ticking) RemoveFinished();
    }

    /// <summary>Resumes every routine whose wait is over and that did not start waiting in this frame.</summary>
    internal void Tick()
    {
        ticking = true;
        try
        {
            // Routines started during this pass are added after count and wait for the next one.
            int count = routines.Count;
            for (int i = 0; i < count; i++)
            {
                var r = routines[i];
                if (r.IsFinished || !Component.IsAlive(r.Owner) || r.WaitFrame == clock.FrameCount) continue;
                if (IsReady(r)) Resume(r);
            }
        }
        finally
        {
            ticking = false;
        }
        RemoveFinished();
    }

    private void RemoveFinished() => routines.RemoveAll(static r => r.IsFinished || r.Owner.IsDestroyed);

    private bool IsReady(Routine r)
    {
        switch (r.Waiting)
        {
            case Wait.SecondsWait s:
                r.Remaining -= s.Unscaled ? clock.UnscaledDeltaTime : clock.DeltaTime;
                return r.Remaining <= TimeSlack;
            case Wait.UntilWait u:
                return u.Condition();
            default:
                return true;
        }
    }

    private void Resume(Routine r)
    {
        if (!world.Invoke(r.Owner, (scheduler: this, routine: r), static (_, arg) => arg.scheduler.Advance(arg.routine), "routine stopped"))
            r.IsFinished = true;
    }

    private void Advance(Routine r)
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
            r.WaitFrame = clock.FrameCount;
            if (wait is Wait.SecondsWait s) r.Remaining = s.Seconds;
            if (wait is Wait.UntilWait u && u.Condition()) continue;
            return;
        }
        r.IsFinished = true;
    }
}
