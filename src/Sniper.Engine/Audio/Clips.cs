using System.Collections.Concurrent;
using Sniper.Engine.Audio.Synthesis;

namespace Sniper.Engine.Audio;

/// <summary>
/// The game's sounds, synthesised in code. Each clip is built the first time it is asked for (from any
/// thread) and shared after that; every build gives the same samples. CarEngine, MusicMenu and
/// MusicLevel loop without a seam.
/// </summary>
public static class Clips
{
    private static readonly Dictionary<string, Func<AudioClip>> recipes = new()
    {
        [nameof(RifleShot)] = GunSounds.RifleShot,
        [nameof(SniperShot)] = GunSounds.SniperShot,
        [nameof(Reload)] = GunSounds.Reload,
        [nameof(EmptyClick)] = GunSounds.EmptyClick,
        [nameof(ButtonClick)] = WorldSounds.ButtonClick,
        [nameof(ZombieGroan)] = CreatureSounds.ZombieGroan,
        [nameof(ZombieScream)] = CreatureSounds.ZombieScream,
        [nameof(ZombieAttack)] = CreatureSounds.ZombieAttack,
        [nameof(DeathCry)] = CreatureSounds.DeathCry,
        [nameof(Explosion)] = WorldSounds.Explosion,
        [nameof(CarEngine)] = WorldSounds.CarEngine,
        [nameof(HostageScream)] = CreatureSounds.HostageScream,
        [nameof(Footstep)] = WorldSounds.Footstep,
        [nameof(MusicMenu)] = Music.MusicMenu,
        [nameof(MusicLevel)] = Music.MusicLevel,
    };

    private static readonly ConcurrentDictionary<string, Lazy<AudioClip>> built = new();

    public static AudioClip RifleShot => Get(nameof(RifleShot));
    public static AudioClip SniperShot => Get(nameof(SniperShot));
    public static AudioClip Reload => Get(nameof(Reload));
    public static AudioClip EmptyClick => Get(nameof(EmptyClick));
    public static AudioClip ButtonClick => Get(nameof(ButtonClick));
    public static AudioClip ZombieGroan => Get(nameof(ZombieGroan));
    public static AudioClip ZombieScream => Get(nameof(ZombieScream));
    public static AudioClip ZombieAttack => Get(nameof(ZombieAttack));
    public static AudioClip DeathCry => Get(nameof(DeathCry));
    public static AudioClip Explosion => Get(nameof(Explosion));
    public static AudioClip CarEngine => Get(nameof(CarEngine));
    public static AudioClip HostageScream => Get(nameof(HostageScream));
    public static AudioClip Footstep => Get(nameof(Footstep));
    public static AudioClip MusicMenu => Get(nameof(MusicMenu));
    public static AudioClip MusicLevel => Get(nameof(MusicLevel));

    /// <summary>The names of every clip in the library, as data files refer to them.</summary>
    public static IReadOnlyCollection<string> Names => recipes.Keys;

    /// <summary>The clip of that name, or null when the library has none.</summary>
    public static AudioClip? Find(string name) => recipes.ContainsKey(name) ? Get(name) : null;

    /// <summary>Synthesises a fresh copy of the named clip, bypassing the shared one.</summary>
    public static AudioClip Build(string name) =>
        recipes.TryGetValue(name, out var recipe) ? recipe() : throw new KeyNotFoundException($"No clip named '{name}'.");

    private static AudioClip Get(string name) => built.GetOrAdd(name, static n => new Lazy<AudioClip>(() => Build(n))).Value;
}
