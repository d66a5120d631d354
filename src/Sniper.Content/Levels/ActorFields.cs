namespace Sniper.Content.Levels;

/// <summary>The extra fields an actor kind accepts in the data, beside kind, position and yaw.</summary>
[Flags]
public enum ActorFields
{
    None = 0,
    Route = 1,

    /// <summary>A route of at least one point must be given.</summary>
    RouteRequired = 2,
    Speed = 4,
    Health = 8,
    Delay = 16,

    /// <summary>A list of wave sizes must be given.</summary>
    Waves = 32,
}
