namespace Sniper.Content.Art;

/// <summary>
/// The names of the game's pictures in the world's asset library (<c>world.Assets.Picture(GameIcons.Cash)</c>),
/// registered by <see cref="GameAssets.Register"/>. All are drawn with the engine's <c>ArtBrush</c> on a
/// 128-pixel square, except <see cref="BarFill"/> (512 by 32).
/// </summary>
public static class GameIcons
{
    /// <summary>Two green banknotes.</summary>
    public const string Cash = "Cash";

    /// <summary>A stack of three gold bars.</summary>
    public const string Gold = "Gold";

    /// <summary>A yellow lightning bolt.</summary>
    public const string Energy = "Energy";

    /// <summary>A gold padlock with a steel shackle.</summary>
    public const string Lock = "Lock";

    public const string Star = "Star";

    /// <summary>A steel cog (options).</summary>
    public const string Gear = "Gear";

    /// <summary>A green radar screen with its sweep and two blips.</summary>
    public const string Radar = "Radar";

    // The HUD glyphs below are white with a dark rim, to be tinted.
    public const string Crosshair = "Crosshair";
    public const string Pause = "Pause";

    /// <summary>A magnifier with a plus.</summary>
    public const string Zoom = "Zoom";

    /// <summary>A circular arrow turning clockwise.</summary>
    public const string Reload = "Reload";

    /// <summary>A red heart (health), in colour.</summary>
    public const string Heart = "Heart";

    public const string Skull = "Skull";

    /// <summary>A figure of a person: the civilians to protect.</summary>
    public const string Person = "Person";

    /// <summary>Two arrows passing each other: change weapon.</summary>
    public const string Swap = "Swap";

    public const string Play = "Play";
    public const string Home = "Home";

    /// <summary>A film camera: watch a video.</summary>
    public const string Video = "Video";

    public const string StepLeft = "StepLeft";
    public const string StepRight = "StepRight";

    /// <summary>A brass rifle round, in colour.</summary>
    public const string Bullet = "Bullet";

    /// <summary>The sniper scope seen through the eyepiece, 1024 pixels square: the lens, its dark surround and the reticle.</summary>
    public const string SniperScope = "SniperScope";

    /// <summary>A soft warm glow, 256 pixels square: a shot's flare seen through the scope.</summary>
    public const string ScopeFlare = "ScopeFlare";

    /// <summary>Four white diagonal ticks round an open centre: the hit marker at the reticle.</summary>
    public const string HitMarker = "HitMarker";

    /// <summary>A long white glossy pill, stretched and tinted as the fill of a bar.</summary>
    public const string BarFill = "BarFill";

    /// <summary>A grey level plate with a small padlock in its corner.</summary>
    public const string LockedLevel = "LockedLevel";

    /// <summary>A note; the "off" pictures are struck through in red.</summary>
    public const string MusicOn = "MusicOn";
    public const string MusicOff = "MusicOff";

    /// <summary>A speaker with sound waves; the "off" picture is struck through in red.</summary>
    public const string SoundOn = "SoundOn";
    public const string SoundOff = "SoundOff";

    /// <summary>The 256 by 144 card of a mission kind still closed: a padlock on grey.</summary>
    public const string MissionLocked = "MissionLocked";

    /// <summary>The 256 by 144 card of a mission kind on a map: the map's skyline behind the kind's emblem.</summary>
    public static string Mission(Sniper.Game.Campaign.SelectedLevelType kind, int map) =>
        "Mission" + kind + map.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
