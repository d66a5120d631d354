/*
 * Supplies what the navigation tests share: settings for a square area around the origin,
 * obstacles and agents placed in a TestWorld, and the length of a path. Nothing here runs the
 * navigation build, so callers add their obstacles first and then build.
 */
using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Navigation;
using Sniper.Engine.Testing;

namespace Sniper.Engine.Tests.Navigation;

/// <summary>Small scenes for the navigation tests: boxes on the ground of a square area.</summary>
internal static class NavScene
{
    /// <summary>A 10 x 2 x 1 wall across the z = 0 line, from x = -5 to 5.</summary>
    public static readonly NavBox Wall = new(new Vector3(0f, 1f, 0f), new Vector3(10f, 2f, 1f));

    public static NavBuildSettings Area(float halfSize = 20f, float groundY = 0f) => new()
    {
        Min = new Vector2(-halfSize),
        Max = new Vector2(halfSize),
        GroundY = groundY,
        CellSize = 0.5f,
        AgentRadius = 0.5f,
    };

    /// <summary>
    /// Takes only the centre and size from the box. A rotation held by the box itself is not
    /// applied; the turn comes from yaw, in degrees.
    /// </summary>
    public static NavObstacle Obstacle(TestWorld t, NavBox box, float yaw = 0f)
    {
        var obstacle = t.Add<NavObstacle>("Obstacle");
        obstacle.Transform.Position = box.Center;
        obstacle.Transform.Rotation = MathX.FromEuler(0f, yaw, 0f);
        obstacle.Size = box.Size;
        return obstacle;
    }

    public static NavAgent Agent(TestWorld t, Vector3 position)
    {
        var agent = t.Add<NavAgent>("Agent");
        agent.Transform.Position = position;
        return agent;
    }

    /// <summary>
    /// Sums the legs between neighbouring points; an empty path or a single point gives 0.
    /// </summary>
    public static float Length(IReadOnlyList<Vector3> path)
    {
        float length = 0f;
        for (int i = 1; i < path.Count; i++) length += Vector3.Distance(path[i - 1], path[i]);
        return length;
    }
}
