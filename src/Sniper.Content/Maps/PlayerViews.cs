using System.Numerics;
using Sniper.Game.Campaign;

namespace Sniper.Content.Maps;

/// <summary>Where the player stands in a map's levels, and so where its eyes look from.</summary>
internal sealed record PlayerViews(IReadOnlyList<SpawnPose> Spawns, float EyeHeight)
{
    public IReadOnlyList<Vector3> Eyes => [.. Spawns.Select(s => s.Position + new Vector3(0f, EyeHeight, 0f)).Distinct()];
}
