using System.Numerics;

namespace Sniper.Engine.Navigation;

/// <summary>
/// A* over the grid's cells with eight neighbours (no cutting past a blocked corner), then string pulling:
/// each corner is kept only where the straight line to the next point would cross a blocked cell.
/// The search arrays live as long as the grid, so a search allocates nothing once they have grown.
/// </summary>
internal sealed class NavPathfinder
{
    private const float Diagonal = 1.41421356f;
    private static readonly (int Dx, int Dz)[] Steps = [(1, 0), (-1, 0), (0, 1), (0, -1), (1, 1), (1, -1), (-1, 1), (-1, -1)];

    private readonly NavGrid grid;
    private readonly float[] cost;
    private readonly int[] cameFrom;
    private readonly int[] seen;   // search number in which the cell was reached
    private readonly int[] closed; // search number in which the cell was expanded
    private readonly List<int> cells = [];
    private readonly CellQueue open = new();
    private int search;

    public NavPathfinder(NavGrid grid)
    {
        this.grid = grid;
        cost = new float[grid.CellCount];
        cameFrom = new int[grid.CellCount];
        seen = new int[grid.CellCount];
        closed = new int[grid.CellCount];
    }

    /// <summary>
    /// Fills <paramref name="path"/> with the corners from <paramref name="start"/> (in cell <paramref name="startCell"/>)
    /// to <paramref name="end"/> (in <paramref name="goalCell"/>). When the goal cannot be reached the path ends at
    /// the centre of the reachable cell nearest to it.
    /// </summary>
    public void Find(Vector3 start, int startCell, Vector3 end, int goalCell, List<Vector3> path)
    {
        int reached = Search(startCell, goalCell);
        if (reached != goalCell) end = grid.CenterOf(reached);
        cells.Clear();
        for (int c = reached; c != startCell; c = cameFrom[c]) cells.Add(c);
        cells.Add(startCell);
        cells.Reverse();
        Smooth(start, end, path);
    }

    /// <summary>Runs A*; returns the goal, or the closest cell to it that could be reached.</summary>
    private int Search(int startCell, int goalCell)
    {
        search++;
        open.Clear();
        int goalX = goalCell % grid.Width, goalZ = goalCell / grid.Width;
        Reach(startCell, 0f, startCell);
        open.Push(startCell, Estimate(startCell, goalX, goalZ));
        int closest = startCell;
        float closestEstimate = float.PositiveInfinity;
        while (open.TryPop(out int current))
        {
            if (closed[current] == search) continue;
            closed[current] = search;
            if (current == goalCell) return goalCell;
            float estimate = Estimate(current, goalX, goalZ);
            if (estimate < closestEstimate)
            {
                closestEstimate = estimate;
                closest = current;
            }
            int x = current % grid.Width, z = current / grid.Width;
            for (int s = 0; s < Steps.Length; s++)
            {
                var (dx, dz) = Steps[s];
                int nx = x + dx, nz = z + dz;
                if (!grid.IsWalkable(nx, nz)) continue;
                bool diagonal = dx != 0 && dz != 0;
                if (diagonal && (!grid.IsWalkable(x + dx, z) || !grid.IsWalkable(x, z + dz))) continue;
                int next = grid.Index(nx, nz);
                if (closed[next] == search) continue;
                float g = cost[current] + (diagonal ? Diagonal : 1f);
                if (seen[next] == search && g >= cost[next]) continue;
                Reach(next, g, current);
                // A hair of extra weight on the estimate breaks ties toward the goal.
                open.Push(next, g + Estimate(next, goalX, goalZ) * 1.001f);
            }
        }
        return closest;
    }

    private void Reach(int cell, float g, int from)
    {
        seen[cell] = search;
        cost[cell] = g;
        cameFrom[cell] = from;
    }

    /// <summary>Octile distance in cells.</summary>
    private float Estimate(int cell, int goalX, int goalZ)
    {
        int dx = Math.Abs(cell % grid.Width - goalX), dz = Math.Abs(cell / grid.Width - goalZ);
        return Math.Max(dx, dz) + (Diagonal - 1f) * Math.Min(dx, dz);
    }

    private void Smooth(Vector3 start, Vector3 end, List<Vector3> path)
    {
        path.Clear();
        path.Add(start);
        var anchor = start;
        for (int i = 1; i < cells.Count - 1; i++)
        {
            if (grid.HasLineOfSight(anchor, Point(i + 1, start, end))) continue;
            anchor = Point(i, start, end);
            path.Add(anchor);
        }
        path.Add(end);
    }

    private Vector3 Point(int i, Vector3 start, Vector3 end) =>
        i == 0 ? start : i == cells.Count - 1 ? end : grid.CenterOf(cells[i]);
}
