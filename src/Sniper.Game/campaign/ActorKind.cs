namespace Sniper.Game.Campaign;

/// <summary>The kinds of actor a level can place.</summary>
public enum ActorKind
{
    Zombie,
    Civilian,
    Criminal,
    Bomber,
    Car,

    /// <summary>A hostage-taker holding a hostage, on a countdown.</summary>
    Hostage,

    /// <summary>One of the spots where the level's reward chest may stand.</summary>
    Chest,

    /// <summary>Zombies brought in wave after wave; the level is won when the last wave is cleared.</summary>
    Waves,

    /// <summary>One huge, slow and very tough zombie with a look and a voice of its own.</summary>
    SuperZombie,
}
