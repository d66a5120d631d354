using System.Numerics;

namespace Sniper.Engine.Navigation;

/// <summary>What a walkable area is built over: bounds on the ground plane, the grid and the agent's size.</summary>
public sealed record NavBuildSettings
{
    /// <summary>Lowest corner of the area: X is world x, Y is world z.</summary>
    public Vector2 Min { get; init; } = new(-50f, -50f);

    /// <summary>Highest corner of the area: X is world x, Y is world z.</summary>
    public Vector2 Max { get; init; } = new(50f, 50f);

    /// <summary>Height of the ground; agents walk at this y.</summary>
    public float GroundY { get; init; }

    public float CellSize { get; init; } = 0.5f;

    /// <summary>Obstacles grow by this much, so an agent's centre keeps this far from them.</summary>
    public float AgentRadius { get; init; } = 0.4f;

    /// <summary>Obstacles wholly above this height over the ground leave the ground walkable.</summary>
    public float AgentHeight { get; init; } = 2f;

    /// <summary>Obstacles lower than this (kerbs, low steps) do not block.</summary>
    public float StepHeight { get; init; } = 0.25f;

    /// <summary>Blocked boxes besides the obstacle components of the world.</summary>
    public IReadOnlyList<NavBox> ExtraBlocked { get; init; } = [];
}
