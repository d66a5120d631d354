using System.Numerics;

namespace Sniper.Engine.Navigation;

/// <summary>
/// The walkable area of the active scene and the queries agents use. <see cref="Build"/> lays a grid over
/// the ground and blocks it around every active <see cref="NavObstacle"/>; until then nothing is walkable.
/// Heights are ignored by the walkability tests: the area is one flat floor at <see cref="GroundY"/>.
/// </summary>
public sealed class NavigationWorld
{
    private readonly List<NavObstacle> obstacles = [];
    private NavGrid? grid;
    private NavPathfinder? pathfinder;

    public bool IsBuilt => grid != null;

    /// <summary>The settings of the last build, or null before the first.</summary>
    public NavBuildSettings? Settings { get; private set; }

    /// <summary>Height at which agents walk (0 before a build).</summary>
    public float GroundY => grid?.GroundY ?? 0f;

    public void Build(NavBuildSettings settings)
    {
        var built = new NavGrid(settings);
        foreach (var obstacle in obstacles) built.Block(obstacle.WorldBox, settings);
        foreach (var box in settings.ExtraBlocked) built.Block(box, settings);
        grid = built;
        pathfinder = null;
        Settings = settings;
    }

    public bool IsWalkable(Vector3 position)
    {
        if (grid == null) return false;
        var (x, z) = grid.CellOf(position);
        return grid.IsWalkable(x, z);
    }

    /// <summary>The walkable point nearest to <paramref name="position"/> (measured in 3D, so height counts) within <paramref name="maxDistance"/>.</summary>
    public bool SamplePosition(Vector3 position, float maxDistance, out Vector3 hit)
    {
        hit = default;
        if (grid == null) return false;
        float dy = position.Y - grid.GroundY;
        float flat = maxDistance * maxDistance - dy * dy;
        if (!(flat >= 0f)) return false;
        if (!grid.TryNearestWalkable(position, MathF.Sqrt(flat), out var point, out _)) return false;
        hit = point;
        return true;
    }

    /// <summary>
    /// Fills <paramref name="path"/> with the corners of a short walk from <paramref name="from"/> to <paramref name="to"/>,
    /// both ends included, on the ground. A blocked end is replaced by the nearest walkable point; an end that
    /// cannot be reached by the reachable point nearest to it. False (and an empty path) only when there is no
    /// walkable area to start from.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> path)
    {
        path.Clear();
        if (grid == null
            || !grid.TryNearestWalkable(from, float.PositiveInfinity, out var start, out int startCell)
            || !grid.TryNearestWalkable(to, float.PositiveInfinity, out var end, out int goalCell))
            return false;
        pathfinder ??= new NavPathfinder(grid);
        pathfinder.Find(start, startCell, end, goalCell, path);
        return true;
    }

    internal void AddObstacle(NavObstacle obstacle) => obstacles.Add(obstacle);

    internal void RemoveObstacle(NavObstacle obstacle) => obstacles.Remove(obstacle);
}
