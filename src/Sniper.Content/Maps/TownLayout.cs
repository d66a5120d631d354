using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Navigation;
using Sniper.Engine.Rendering;
using Sniper.Game.Platform;

namespace Sniper.Content.Maps;

/// <summary>What makes one map's town: what stands in it, its light, its walkable area and the intro's way in.</summary>
internal abstract class TownLayout
{
    /// <summary>The towns in map order.</summary>
    public static readonly IReadOnlyList<TownLayout> Towns = [new DowntownLayout(), new HarborLayout()];

    /// <summary>The walkable area: the block and the ends of the streets that leave it.</summary>
    public virtual NavBuildSettings Navigation { get; } = new() { Min = new(-64f, -64f), Max = new(64f, 64f), CellSize = 0.5f };

    /// <summary>The intro's first waypoints, over the town, before it turns toward the player.</summary>
    public abstract IReadOnlyList<CameraWaypoint> Approach { get; }

    public abstract void Light(RenderSettings render);

    /// <summary>Builds the town under <paramref name="town"/>, with a lookout under each spawn; walls the player faces get windows.</summary>
    public abstract void Build(SceneObject town, PlayerViews views);

    /// <summary>Raises the buildings with windows on the walls the eyes look at; returns each building's object.</summary>
    protected static List<SceneObject> Raise(SceneObject parent, IEnumerable<Building> buildings, IReadOnlyList<Vector3> eyes, int seed)
    {
        var random = new Random(seed);
        return [.. buildings.Select(b => BuildingBuilder.Build(parent, b, eyes, random))];
    }
}
