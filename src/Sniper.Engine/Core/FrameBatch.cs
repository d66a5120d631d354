namespace Sniper.Engine.Core;

/// <summary>
/// The frame work of many small components of one kind run from this one frame hook over a plain array,
/// instead of the frame loop visiting each of them (a health board over every zombie, a marker that is
/// idle most of the time). Members join and leave when they like and run in the order they joined; one
/// that joins while the batch runs first runs in the next frame, one that leaves is not run again. Each
/// member's work goes through the world's error policy on its own, as a frame hook would.
/// </summary>
public abstract class FrameBatch<T> : Component where T : Component
{
    private T?[] members = [];
    private int count;
    private int holes; // places left empty by members that left while the batch ran
    private bool running;

    /// <summary>Members now in the batch.</summary>
    public int Count => count - holes;

    /// <summary>Adds <paramref name="member"/> at the end unless it is in already.</summary>
    public void Join(T member)
    {
        if (Array.IndexOf(members, member, 0, count) >= 0) return;
        if (count == members.Length) Array.Resize(ref members, Math.Max(8, count * 2));
        members[count++] = member;
    }

    public void Leave(T member)
    {
        int at = Array.IndexOf(members, member, 0, count);
        if (at < 0) return;
        members[at] = null;
        holes++;
        if (!running) Compact();
    }

    /// <summary>The frame work of one member.</summary>
    protected abstract void Run(T member);

    protected internal sealed override void OnFrame()
    {
        running = true;
        try
        {
            int end = count;
            for (int i = 0; i < end; i++)
                if (members[i] is { } member) World.Invoke(member, this, static (m, batch) => batch.Run((T)m));
        }
        finally
        {
            running = false;
        }
        if (holes > 0) Compact();
    }

    private void Compact()
    {
        int kept = 0;
        for (int i = 0; i < count; i++)
            if (members[i] is { } member) members[kept++] = member;
        Array.Clear(members, kept, count - kept);
        count = kept;
        holes = 0;
    }
}
