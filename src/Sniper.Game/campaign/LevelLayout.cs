namespace Sniper.Game.Campaign;

/// <summary>What a level's data places in the map scene: the player's start and the actors.</summary>
public sealed class LevelLayout
{
    public SpawnPose Spawn { get; init; }

    public IReadOnlyList<ActorPlacement> Actors { get; init; } = [];

    /// <summary>How many of the actors are enemies, whose end counts as a kill.</summary>
    public int Enemies { get; init; }
}
