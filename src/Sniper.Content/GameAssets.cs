using Sniper.Content.Art;
using Sniper.Content.Player;
using Sniper.Content.Sounds;
using Sniper.Engine;
using Sniper.Engine.Audio;
using Sniper.Engine.UI;
using Sniper.Game.Enemies;
using Sniper.Kit;

namespace Sniper.Content;

/// <summary>
/// Puts the game's sounds and pictures in a world's asset library under the names of <see cref="GameSounds"/>,
/// <see cref="GameIcons"/> and the kit's <see cref="KitSounds"/>. Nothing is made here: each asset is made the
/// first time it is asked for. The factories are made once for the process, so every world shares the assets.
/// </summary>
public static class GameAssets
{
    private static readonly (string Name, Func<AudioClip> Make)[] sounds =
    [
        (nameof(KitSounds.RifleShot), KitSounds.RifleShot),
        (nameof(KitSounds.SniperShot), KitSounds.SniperShot),
        (nameof(KitSounds.Reload), KitSounds.Reload),
        (nameof(KitSounds.EmptyClick), KitSounds.EmptyClick),
        (nameof(KitSounds.Explosion), KitSounds.Explosion),
        (nameof(KitSounds.DeathCry), KitSounds.DeathCry),
        (GameSounds.ButtonClick, WorldSounds.ButtonClick),
        (GameSounds.HeadshotDing, WorldSounds.HeadshotDing),
        (GameSounds.Footstep, WorldSounds.Footstep),
        (GameSounds.CarEngine, WorldSounds.CarEngine),
        (GameSounds.ZombieGroan, CreatureSounds.ZombieGroan),
        (GameSounds.SuperZombieGroan, CreatureSounds.SuperZombieGroan),
        (GameSounds.ZombieScream, CreatureSounds.ZombieScream),
        (GameSounds.ZombieAttack, CreatureSounds.ZombieAttack),
        (GameSounds.HostageScream, CreatureSounds.HostageScream),
        (GameSounds.CivilianCry, CreatureSounds.CivilianCry),
        (GameSounds.MusicMenu, Music.MusicMenu),
        (GameSounds.MusicLevel, Music.MusicLevel),
        (GameSounds.Purchase, RewardSounds.Purchase),
        (GameSounds.ChestOpen, RewardSounds.ChestOpen),
    ];

    private static readonly (string Name, Func<Picture> Make)[] pictures =
    [
        Icon(GameIcons.Cash, StoreIconArt.Cash),
        Icon(GameIcons.Gold, StoreIconArt.Gold),
        Icon(GameIcons.Energy, StoreIconArt.Energy),
        Icon(GameIcons.Lock, StoreIconArt.Lock),
        Icon(GameIcons.Star, StoreIconArt.Star),
        Icon(GameIcons.Gear, StoreIconArt.Gear),
        Icon(GameIcons.Radar, HudIconArt.Radar),
        Icon(GameIcons.Crosshair, HudIconArt.Crosshair),
        Icon(GameIcons.Pause, HudIconArt.Pause),
        Icon(GameIcons.Zoom, HudIconArt.Zoom),
        Icon(GameIcons.Reload, HudIconArt.Reload),
        Icon(GameIcons.Heart, HudIconArt.Heart),
        Icon(GameIcons.Skull, HudIconArt.Skull),
        Icon(GameIcons.Person, HudIconArt.Person),
        Icon(GameIcons.Swap, HudIconArt.Swap),
        Icon(GameIcons.Play, HudIconArt.Play),
        Icon(GameIcons.Home, HudIconArt.Home),
        Icon(GameIcons.Video, HudIconArt.Video),
        Icon(GameIcons.StepLeft, HudIconArt.StepLeft),
        Icon(GameIcons.StepRight, HudIconArt.StepRight),
        Icon(GameIcons.Bullet, HudIconArt.Bullet),
        Icon(GameIcons.LockedLevel, MenuIconArt.LockedLevel),
        Icon(GameIcons.MusicOn, MenuIconArt.MusicOn),
        Icon(GameIcons.MusicOff, MenuIconArt.MusicOff),
        Icon(GameIcons.SoundOn, MenuIconArt.SoundOn),
        Icon(GameIcons.SoundOff, MenuIconArt.SoundOff),
        (GameIcons.MissionLocked, MissionArt.Locked),
        .. MarkerArrows.Names.Select((name, turn) => MarkerArrow(name, MarkerArrows.Degrees(turn))),
        (GameIcons.SniperScope, ScopeArt.Draw),
        (GameIcons.HitMarker, HitMarkerArt.Draw),
        (GameIcons.ScopeFlare, ScopeFlareArt.Draw),
        (GameIcons.BarFill, () => ArtBrush.Paint(GameIcons.BarFill, HudIconArt.BarFill, HudIconArt.BarFillWidth, HudIconArt.BarFillHeight)),
    ];

    /// <summary>Every sound this registers, with the factory that makes it.</summary>
    public static IReadOnlyList<(string Name, Func<AudioClip> Make)> Sounds => sounds;

    /// <summary>Every picture this registers, with the factory that makes it.</summary>
    public static IReadOnlyList<(string Name, Func<Picture> Make)> Pictures => pictures;

    public static void Register(World world)
    {
        foreach (var (name, make) in sounds) world.Assets.Register(name, make);
        foreach (var (name, make) in pictures) world.Assets.Register(name, make);
    }

    /// <summary>
    /// Starts making the game's assets on the thread pool from boot, while the window opens and the title
    /// shows: the two music loops (handed out at once, composed on the pool) and the scope picture (a good
    /// part of a map's first build otherwise) each on its own, every other sound and picture one after another
    /// on one more, and the engine's control pictures (<see cref="Engine.UI.Pictures"/>: the title's button and the ad
    /// card's panel are built at boot) each on its own. Whoever asks for one first takes it when it is done (the
    /// library makes each only once).
    /// </summary>
    public static void StartMakingAhead(World world)
    {
        Engine.UI.Pictures.StartMakingAhead();
        var assets = world.Assets;
        string[] music = [GameSounds.MusicMenu, GameSounds.MusicLevel];
        foreach (string name in music) assets.Clip(name);
        _ = Task.Run(() => assets.Picture(GameIcons.SniperScope));
        _ = Task.Run(() =>
        {
            foreach (var (name, _) in pictures)
                if (name != GameIcons.SniperScope) assets.Picture(name);
            foreach (var (name, _) in sounds)
                if (!music.Contains(name)) assets.Clip(name);
        });
    }

    /// <summary>
    /// One job per registered sound and picture that makes it (or waits while the thread pool does), for a
    /// scene's preparation; a sound's job waits for its samples too, so a music loop is composed before the switch.
    /// </summary>
    public static IReadOnlyList<Action> Makers(World world)
    {
        var assets = world.Assets;
        return [.. sounds.Select(s => (Action)(() => _ = assets.Clip(s.Name).Samples.Length)), .. pictures.Select(p => (Action)(() => assets.Picture(p.Name)))];
    }

    // Markers are small: drawn at half the design size.
    private static (string, Func<Picture>) MarkerArrow(string name, float degrees) =>
        (name, () => ArtBrush.Paint(name, c => HudIconArt.Arrow(c, degrees), ArtBrush.DesignSize / 2, ArtBrush.DesignSize / 2, 0.5f));

    private static (string, Func<Picture>) Icon(string name, Action<PictureCanvas> art) => (name, () => ArtBrush.Paint(name, art));
}
