namespace Sniper.Game.Campaign;

/// <summary>What a level's data places in the map scene: the player's start and the actors.</summary>
public sealed class LevelLayout
{
    public SpawnPose Spawn { get; init; }

    public IReadOnlyList<ActorPlacement> Actors { get; init; } = [];
}
