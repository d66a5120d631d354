/*
 * Keeps the path search's open cells in an array where no parent has a higher priority value than
 * its children, so Push and TryPop shift entries along just one branch.
 */
namespace Sniper.Engine.Navigation;

/// <summary>A binary min-heap of cells by priority; a cell may sit in it more than once (stale entries are skipped by the search).</summary>
internal sealed class CellQueue
{
    private (float Priority, int Cell)[] items = new (float, int)[256];
    private int count;

    public void Clear() => count = 0;

    public void Push(int cell, float priority)
    {
        if (count == items.Length) Array.Resize(ref items, count * 2);
        int i = count++;
        while (i > 0)
        {
            // Children of i sit at 2i + 1 and 2i + 2, so slots 3 and 4 both give parent 1.
            int parent = (i - 1) / 2;
            if (items[parent].Priority <= priority) break;
            items[i] = items[parent];
            i = parent;
        }
        items[i] = (priority, cell);
    }

    public bool TryPop(out int cell)
    {
        if (count == 0)
        {
            cell = -1;
            return false;
        }
        cell = items[0].Cell;
        // The last entry must fill the gap at the root: smaller children move up until it fits.
        var last = items[--count];
        int i = 0;
        while (true)
        {
            int child = 2 * i + 1;
            if (child >= count) break;
            if (child + 1 < count && items[child + 1].Priority < items[child].Priority) child++;
            if (items[child].Priority >= last.Priority) break;
            items[i] = items[child];
            i = child;
        }
        items[i] = last;
        return true;
    }
}
