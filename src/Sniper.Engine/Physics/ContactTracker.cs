using System.Numerics;
using System.Runtime.InteropServices;

namespace Sniper.Engine.Physics;

/// <summary>
/// Remembers which pairs touched in the last step and turns this step's touches into enter, stay and exit
/// calls. Pairs that lose a collider (disabled, destroyed) exit at the next dispatch.
/// </summary>
internal sealed class ContactTracker
{
    // PERF: a struct, kept in the dictionary's own entries, so a new pair allocates nothing.
    private struct Pair(ContactSide a, ContactSide b, bool isTrigger)
    {
        public readonly ContactSide A = a, B = b;
        public readonly bool IsTrigger = isTrigger;
        public long Seen;
    }

    private readonly Dictionary<long, Pair> pairs = [];
    private readonly List<long> gone = [];
    private List<ContactEvent> pending = [];
    private List<ContactEvent> dispatching = [];
    private long step;

    public void BeginStep() => step++;

    /// <summary>A trigger and another collider overlap this step.</summary>
    public void TouchTrigger(ColliderProxy a, ColliderProxy b)
    {
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, Key(a, b), out bool known);
        if (known)
        {
            if (pair.Seen == step) return;
            pair.Seen = step;
            if (pair.A.ListensForStay || pair.B.ListensForStay) pending.Add(new ContactEvent(ContactKind.TriggerStay, pair.A, pair.B));
            return;
        }
        pair = New(a, b, isTrigger: true);
        pending.Add(new ContactEvent(ContactKind.TriggerEnter, pair.A, pair.B));
    }

    /// <summary>A body's solid collider touches another solid collider this step.</summary>
    public void TouchSolid(ColliderProxy a, ColliderProxy b, ContactPoint contact, Vector3 relativeVelocity)
    {
        ref var pair = ref CollectionsMarshal.GetValueRefOrAddDefault(pairs, Key(a, b), out bool known);
        if (known)
        {
            pair.Seen = step;
            return;
        }
        pair = New(a, b, isTrigger: false);
        pending.Add(new ContactEvent(ContactKind.CollisionEnter, pair.A, pair.B, contact, relativeVelocity));
    }

    /// <summary>Pairs not touched this step come apart.</summary>
    public void EndStep()
    {
        foreach (var (key, pair) in pairs)
            if (pair.Seen != step) gone.Add(key);
        EndGone();
    }

    /// <summary>The collider left the world: its pairs end.</summary>
    public void Forget(ColliderProxy proxy)
    {
        foreach (var (key, pair) in pairs)
            if (pair.A.Proxy == proxy || pair.B.Proxy == proxy) gone.Add(key);
        EndGone();
    }

    /// <summary>Hands out the calls gathered so far; calls raised while they run wait for the next dispatch.</summary>
    public List<ContactEvent> TakePending()
    {
        (pending, dispatching) = (dispatching, pending);
        pending.Clear();
        return dispatching;
    }

    private void EndGone()
    {
        foreach (var key in gone)
        {
            pairs.Remove(key, out var pair);
            if (pair.IsTrigger) pending.Add(new ContactEvent(ContactKind.TriggerExit, pair.A, pair.B));
        }
        gone.Clear();
    }

    private Pair New(ColliderProxy a, ColliderProxy b, bool isTrigger) => new(ContactSide.Of(a), ContactSide.Of(b), isTrigger) { Seen = step };

    private static long Key(ColliderProxy a, ColliderProxy b) =>
        a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
}
