using Sniper.Content.Sounds;
using Sniper.Engine.Timing;

namespace Sniper.Content.Characters;

/// <summary>What makes a kind of zombie look and sound its own: its clothes, its size, its groan and its reach.</summary>
internal sealed record ZombieBreed(Func<GameRandom, BodyLook> Look, float Scale, string Groan)
{
    /// <summary>The zombie of the streets.</summary>
    public static readonly ZombieBreed Common = new(BodyLook.Zombie, 1f, GameSounds.ZombieGroan);

    /// <summary>The huge one of the super-zombie missions, two and a half times a man's height.</summary>
    public static readonly ZombieBreed Super = new(_ => BodyLook.SuperZombie, 2.5f, GameSounds.SuperZombieGroan);

    /// <summary>How near its victim it strikes: a bigger zombie reaches further.</summary>
    public float Reach(float commonReach) => commonReach * Scale;
}
