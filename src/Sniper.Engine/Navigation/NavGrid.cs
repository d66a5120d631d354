using System.Numerics;

namespace Sniper.Engine.Navigation;

/// <summary>
/// The walkable area as square cells on the ground plane. Cell (x, z) covers
/// [Min.X + x·CellSize, Min.X + (x+1)·CellSize) along world x, and the same along world z.
/// </summary>
internal sealed class NavGrid
{
    private readonly bool[] blocked;

    public NavGrid(NavBuildSettings settings)
    {
        if (!(settings.CellSize > 0f)) throw new ArgumentException("The cell size must be positive.", nameof(settings));
        if (!(settings.Max.X > settings.Min.X && settings.Max.Y > settings.Min.Y))
            throw new ArgumentException("The area's maximum must lie beyond its minimum on both axes.", nameof(settings));
        Min = settings.Min;
        CellSize = settings.CellSize;
        GroundY = settings.GroundY;
        Width = (int)MathF.Ceiling((settings.Max.X - Min.X) / CellSize);
        Depth = (int)MathF.Ceiling((settings.Max.Y - Min.Y) / CellSize);
        blocked = new bool[Width * Depth];
    }

    public Vector2 Min { get; }
    public float CellSize { get; }
    public float GroundY { get; }
    public int Width { get; }
    public int Depth { get; }
    public int CellCount => blocked.Length;

    public int Index(int x, int z) => z * Width + x;

    public bool IsWalkable(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth && !blocked[z * Width + x];

    public bool IsWalkable(int index) => !blocked[index];

    public (int X, int Z) CellOf(Vector3 p) =>
        ((int)MathF.Floor((p.X - Min.X) / CellSize), (int)MathF.Floor((p.Z - Min.Y) / CellSize));

    public Vector3 CenterOf(int index) =>
        new(Min.X + (index % Width + 0.5f) * CellSize, GroundY, Min.Y + (index / Width + 0.5f) * CellSize);

    /// <summary>Blocks every cell whose centre column (between step and agent height) comes within the agent radius of the box.</summary>
    public void Block(in NavBox box, NavBuildSettings settings)
    {
        float r = settings.AgentRadius;
        float bottom = GroundY + settings.StepHeight + r;
        float top = MathF.Max(bottom, GroundY + settings.AgentHeight - r);
        var half = box.WorldHalfExtents;
        if (box.Center.Y - half.Y > top + r || box.Center.Y + half.Y < bottom - r) return;
        var (x0, z0) = CellOf(box.Center - half - new Vector3(r));
        var (x1, z1) = CellOf(box.Center + half + new Vector3(r));
        x0 = Math.Max(x0, 0);
        z0 = Math.Max(z0, 0);
        x1 = Math.Min(x1, Width - 1);
        z1 = Math.Min(z1, Depth - 1);
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                int i = Index(x, z);
                if (blocked[i]) continue;
                var c = CenterOf(i);
                var a = c with { Y = bottom };
                var b = c with { Y = top };
                blocked[i] = box.DistanceTo(a, b) <= r;
            }
    }

    /// <summary>
    /// The walkable point nearest to <paramref name="p"/> on the ground plane within <paramref name="maxDistance"/>,
    /// searched ring by ring of cells around it.
    /// </summary>
    public bool TryNearestWalkable(Vector3 p, float maxDistance, out Vector3 point, out int cell)
    {
        var (px, pz) = CellOf(p);
        if (IsWalkable(px, pz))
        {
            point = p with { Y = GroundY };
            cell = Index(px, pz);
            return true;
        }
        point = default;
        cell = -1;
        int cx = Math.Clamp(px, 0, Width - 1), cz = Math.Clamp(pz, 0, Depth - 1);
        float best = maxDistance * maxDistance;
        int rings = Math.Max(Width, Depth);
        for (int k = 0; k <= rings; k++)
        {
            // Every cell of ring k lies at least (k - 1) cells from p.
            float near = (k - 1) * CellSize;
            if (k > 1 && near * near > best) break;
            for (int z = cz - k; z <= cz + k; z++)
            {
                if (z < 0 || z >= Depth) continue;
                int step = z == cz - k || z == cz + k ? 1 : 2 * k;
                for (int x = cx - k; x <= cx + k; x += step)
                {
                    if (!IsWalkable(x, z)) continue;
                    int i = Index(x, z);
                    var q = ClosestPointInCell(i, p);
                    float d = Vector2.DistanceSquared(new Vector2(q.X, q.Z), new Vector2(p.X, p.Z));
                    if (d > best || (d == best && cell >= 0)) continue;
                    best = d;
                    point = q;
                    cell = i;
                }
            }
        }
        return cell >= 0;
    }

    /// <summary>
    /// True when every cell the segment touches is walkable; a segment through a cell corner needs both side cells,
    /// the same rule the path search applies to diagonal steps.
    /// </summary>
    public bool HasLineOfSight(Vector3 from, Vector3 to)
    {
        float ax = (from.X - Min.X) / CellSize, az = (from.Z - Min.Y) / CellSize;
        float bx = (to.X - Min.X) / CellSize, bz = (to.Z - Min.Y) / CellSize;
        int x = (int)MathF.Floor(ax), z = (int)MathF.Floor(az);
        int ex = (int)MathF.Floor(bx), ez = (int)MathF.Floor(bz);
        if (!IsWalkable(x, z) || !IsWalkable(ex, ez)) return false;
        float dx = bx - ax, dz = bz - az;
        int sx = Math.Sign(dx), sz = Math.Sign(dz);
        float stepX = sx != 0 ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        float stepZ = sz != 0 ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        float nextX = sx > 0 ? (x + 1 - ax) * stepX : sx < 0 ? (ax - x) * stepX : float.PositiveInfinity;
        float nextZ = sz > 0 ? (z + 1 - az) * stepZ : sz < 0 ? (az - z) * stepZ : float.PositiveInfinity;
        for (int left = Math.Abs(ex - x) + Math.Abs(ez - z); left > 0 && (x != ex || z != ez); left--)
        {
            if (MathF.Abs(nextX - nextZ) < 1e-5f)
            {
                if (!IsWalkable(x + sx, z) || !IsWalkable(x, z + sz)) return false;
                x += sx;
                z += sz;
                nextX += stepX;
                nextZ += stepZ;
                left--;
            }
            else if (nextX < nextZ)
            {
                x += sx;
                nextX += stepX;
            }
            else
            {
                z += sz;
                nextZ += stepZ;
            }
            if (!IsWalkable(x, z)) return false;
        }
        return true;
    }

    /// <summary>The point of the cell nearest to p, kept a hair inside so that it reads as that cell.</summary>
    private Vector3 ClosestPointInCell(int index, Vector3 p)
    {
        float inset = CellSize * 0.01f;
        float minX = Min.X + index % Width * CellSize, minZ = Min.Y + index / Width * CellSize;
        return new Vector3(
            Math.Clamp(p.X, minX + inset, minX + CellSize - inset),
            GroundY,
            Math.Clamp(p.Z, minZ + inset, minZ + CellSize - inset));
    }
}
