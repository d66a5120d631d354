using System.Numerics;

namespace Sniper.Game.Campaign;

/// <summary>
/// One actor of a level. The optional values are null when the data leaves them out, so the actor's
/// own defaults apply.
/// </summary>
public sealed record ActorPlacement(ActorKind Kind, Vector3 Position, float Yaw)
{
    /// <summary>Points to walk or drive through, in order; empty when the actor has no route.</summary>
    public IReadOnlyList<Vector3> Route { get; init; } = [];

    /// <summary>Movement speed in metres per second.</summary>
    public float? Speed { get; init; }

    public float? Health { get; init; }

    /// <summary>Seconds before a bomber starts its run, a hostage-taker's countdown, or the pause between waves.</summary>
    public float? Delay { get; init; }

    /// <summary>How many characters each wave brings, in order; empty for an actor without waves.</summary>
    public IReadOnlyList<int> Waves { get; init; } = [];
}
