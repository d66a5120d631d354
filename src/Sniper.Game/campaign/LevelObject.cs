namespace Sniper.Game.Campaign;

/// <summary>One entry of a <see cref="LevelList"/>: a level's content and where the player starts.</summary>
public sealed class LevelObject
{
    public LevelBuilder? levelsPrefabs;
    public SpawnPose playerSpawnPosition;
}
