/*
 * Keeps delayed actions in an unsorted list and, when the clock advances, runs those due, earliest
 * first and ties in the order they were added.
 */
namespace Sniper.AdSdk;

/// <summary>Work the networks do later (answers to loads), run in due order as their real-time clock passes.</summary>
internal sealed class AdTimeline
{
    private readonly List<(double Due, long Order, Action Work)> pending = [];
    private long nextOrder;

    public double Now { get; private set; }

    public void After(float seconds, Action work) => pending.Add((Now + Math.Max(0f, seconds), nextOrder++, work));

    public void Advance(float seconds)
    {
        Now += seconds;
        while (NextDue() is int i)
        {
            var work = pending[i].Work;
            pending.RemoveAt(i);
            // Already removed, so work may safely queue more. The clock has moved the full step by
            // now, so a zero delay added here runs in this same loop.
            work();
        }
    }

    private int? NextDue()
    {
        int best = -1;
        for (int i = 0; i < pending.Count; i++)
        {
            var p = pending[i];
            if (p.Due > Now) continue;
            if (best < 0 || p.Due < pending[best].Due || (p.Due == pending[best].Due && p.Order < pending[best].Order)) best = i;
        }
        return best < 0 ? null : best;
    }
}
