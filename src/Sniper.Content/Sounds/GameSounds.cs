namespace Sniper.Content.Sounds;

/// <summary>
/// The names of the game's sounds in the world's asset library (<c>world.Assets.Clip(GameSounds.MusicMenu)</c>),
/// registered by <see cref="GameAssets.Register"/>. The kit's own sounds (shots, reload, empty click, blast,
/// death cry) keep the names of <c>KitSounds</c>. CarEngine, MusicMenu and MusicLevel loop without a seam.
/// </summary>
public static class GameSounds
{
    public const string ButtonClick = "ButtonClick";
    public const string Footstep = "Footstep";
    public const string CarEngine = "CarEngine";
    public const string ZombieGroan = "ZombieGroan";
    public const string SuperZombieGroan = "SuperZombieGroan";
    public const string ZombieScream = "ZombieScream";
    public const string ZombieAttack = "ZombieAttack";
    public const string HostageScream = "HostageScream";
    public const string CivilianCry = "CivilianCry";
    public const string MusicMenu = "MusicMenu";
    public const string MusicLevel = "MusicLevel";
    public const string Purchase = "Purchase";
    public const string ChestOpen = "ChestOpen";
    public const string HeadshotDing = "HeadshotDing";
}
