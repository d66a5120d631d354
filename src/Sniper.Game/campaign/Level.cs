namespace Sniper.Game.Campaign;

/// <summary>One level of a map: its content, where the player starts, what it pays and what completes it.</summary>
public sealed class Level
{
    public string levelTitle = "Level Name";

    /// <summary>Builds the level's content; the level controller calls it once when the level starts.</summary>
    public LevelBuilder? LevelObject;

    /// <summary>Level information on the selection screen, and the mission objective on the result panel.</summary>
    public string levelDetails = "";

    public float zombieHealthIncrement = 20f;
    public int gold = 2;
    public int cash = 100;

    /// <summary>Cash paid per headshot.</summary>
    public int headshotReward = 30;

    /// <summary>Kills that complete the level.</summary>
    public int requiredZombies = 2;

    public WeaponUpgrades requiredWeaponUgrades = new();

    /// <summary>The level as the data describes it: the player's start and the actors.</summary>
    public LevelLayout Layout { get; init; } = new();

    /// <summary>The player's starting pose.</summary>
    public SpawnPose PlayerSpawnPosition => Layout.Spawn;

    /// <summary>
    /// The level as a special mission kind plays it (its own actors, text and kills, from the same spawn); a
    /// kind without an entry plays this level as it is.
    /// </summary>
    public IReadOnlyDictionary<SelectedLevelType, Level> Missions { get; init; } = new Dictionary<SelectedLevelType, Level>();

    /// <summary>This level as <paramref name="kind"/> plays it.</summary>
    public Level For(SelectedLevelType kind) => Missions.GetValueOrDefault(kind, this);
}
