using System.Numerics;
using Sniper.Engine.Navigation;
using Sniper.Engine.Testing;

namespace Sniper.Engine.Tests.Navigation;

public class NavigationWorldTests
{
    // A 4 x 2 x 2 box turned 90 degrees about y covers x in [-1, 1] and z in [-2, 2]; the agent radius is 0.5.
    [Theory]
    [InlineData(0f, 1.8f, false)]  // inside, along the turned long side
    [InlineData(1.8f, 0f, true)]   // inside the box if the turn were ignored
    [InlineData(1.3f, 0f, false)]  // within the agent radius of the side
    [InlineData(0f, 2.3f, false)]  // within the agent radius of the end
    [InlineData(0f, 2.8f, true)]
    [InlineData(0f, 20.2f, false)] // outside the area
    public void ATurnedObstacleBlocksItsFootprintGrownByTheAgentRadius(float x, float z, bool walkable)
    {
        using var t = new TestWorld();
        NavScene.Obstacle(t, new NavBox(new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 2f)), yaw: 90f);
        t.World.Navigation.Build(NavScene.Area());

        Assert.Equal(walkable, t.World.Navigation.IsWalkable(new Vector3(x, 0f, z)));
    }

    [Theory]
    [InlineData(1f, 2f, true)]       // standing on the ground
    [InlineData(1.8f, 0.2f, true)]   // a beam at head height
    [InlineData(5f, 2f, false)]      // a sign high overhead
    [InlineData(0.05f, 0.1f, false)] // a kerb lower than a step
    public void AnObstacleBlocksOnlyBetweenStepAndAgentHeight(float centerY, float height, bool blocks)
    {
        using var t = new TestWorld();
        NavScene.Obstacle(t, new NavBox(new Vector3(0f, centerY, 0f), new Vector3(2f, height, 2f)));
        t.World.Navigation.Build(NavScene.Area());

        Assert.Equal(!blocks, t.World.Navigation.IsWalkable(Vector3.Zero));
    }

    [Fact]
    public void TheBuildReadsActiveScaledObstaclesAndExtraBoxes()
    {
        using var t = new TestWorld();
        var scaled = NavScene.Obstacle(t, new NavBox(new Vector3(0f, 1f, 0f), Vector3.One));
        scaled.Transform.LocalScale = new Vector3(8f, 2f, 1f);
        var hidden = NavScene.Obstacle(t, new NavBox(new Vector3(0f, 1f, 8f), new Vector3(2f, 2f, 2f)));
        hidden.SceneObject.SetActive(false);
        var nav = t.World.Navigation;
        nav.Build(NavScene.Area() with { ExtraBlocked = [new NavBox(new Vector3(0f, 1f, -8f), new Vector3(2f, 2f, 2f))] });

        Assert.False(nav.IsWalkable(new Vector3(3.8f, 0f, 0f)));
        Assert.True(nav.IsWalkable(new Vector3(0f, 0f, 8f)));
        Assert.False(nav.IsWalkable(new Vector3(0f, 0f, -8f)));
    }

    [Fact]
    public void BeforeABuildNothingIsWalkable()
    {
        using var t = new TestWorld();
        var nav = t.World.Navigation;
        var path = new List<Vector3> { Vector3.One };

        Assert.False(nav.IsWalkable(Vector3.Zero));
        Assert.False(nav.SamplePosition(Vector3.Zero, 100f, out _));
        Assert.False(nav.FindPath(Vector3.Zero, Vector3.UnitX, path));
        Assert.Empty(path);
    }

    // A 4 x 2 x 4 box at the origin: with the agent radius the walkable ground starts 2.5 from its centre.
    [Theory]
    [InlineData(1.5f, 0f, 0f, 1.2f, true, 2.5f, 0f, 0f)]
    [InlineData(1.5f, 0f, 0f, 0.9f, false, 0f, 0f, 0f)]
    [InlineData(0f, 0f, -1.8f, 1f, true, 0f, 0f, -2.5f)]
    [InlineData(5f, 0f, 5f, 0.1f, true, 5f, 0f, 5f)]      // already walkable
    [InlineData(5f, 3f, 5f, 2f, false, 0f, 0f, 0f)]       // too high above the ground
    [InlineData(5f, 3f, 5f, 4f, true, 5f, 0f, 5f)]
    [InlineData(30f, 0f, 0f, 10.5f, true, 20f, 0f, 0f)]   // beyond the area's edge
    public void SamplePositionFindsTheNearestWalkablePointWithinTheDistance(
        float x, float y, float z, float maxDistance, bool found, float hx, float hy, float hz)
    {
        using var t = new TestWorld();
        NavScene.Obstacle(t, new NavBox(new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f)));
        var nav = t.World.Navigation;
        nav.Build(NavScene.Area());

        Assert.Equal(found, nav.SamplePosition(new Vector3(x, y, z), maxDistance, out var hit));
        if (!found) return;
        Assert.True(Vector3.Distance(new Vector3(hx, hy, hz), hit) < 0.02f, $"hit {hit}");
        Assert.True(nav.IsWalkable(hit));
    }

    [Fact]
    public void APathAroundAWallIsAFewStraightWalkableLegs()
    {
        using var t = new TestWorld();
        NavScene.Obstacle(t, NavScene.Wall);
        var nav = t.World.Navigation;
        nav.Build(NavScene.Area());
        var path = new List<Vector3>();

        Assert.True(nav.FindPath(new Vector3(0f, 0f, -6f), new Vector3(0f, 0f, 6f), path));

        Assert.Equal(new Vector3(0f, 0f, -6f), path[0]);
        Assert.Equal(new Vector3(0f, 0f, 6f), path[^1]);
        Assert.Equal(4, path.Count); // two corners, one each side of the wall's end
        // Round the wall's grown end at x = 5.5: a bit over 2 x sqrt(5.5² + 5²) + 2; cell by cell it would be near 18.
        Assert.InRange(NavScene.Length(path), 16.8f, 17.6f);
        for (int i = 1; i < path.Count; i++)
            for (float f = 0f; f <= 1f; f += 0.01f)
                Assert.True(nav.IsWalkable(Vector3.Lerp(path[i - 1], path[i], f)), $"leg {i} at {f}");
    }

    [Fact]
    public void APathToABlockedTargetEndsAtTheNearestWalkablePoint()
    {
        using var t = new TestWorld();
        NavScene.Obstacle(t, new NavBox(new Vector3(0f, 1f, 5f), new Vector3(4f, 2f, 4f)));
        var nav = t.World.Navigation;
        nav.Build(NavScene.Area());
        var path = new List<Vector3>();

        Assert.True(nav.FindPath(new Vector3(0f, 0f, -5f), new Vector3(0f, 0f, 4f), path));

        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 2.5f), path[^1]) < 0.02f, $"end {path[^1]}");
        Assert.Equal(2, path.Count);
    }

    [Fact]
    public void APathToAnEnclosedTargetEndsOutsideItsWallsAsNearAsCanBeReached()
    {
        using var t = new TestWorld();
        // A closed room with 0.5 thick walls, inner space from 3.5 to 6.5 on both axes.
        foreach (var (center, size) in new[]
        {
            (new Vector3(5f, 1f, 3.25f), new Vector3(4f, 2f, 0.5f)),
            (new Vector3(5f, 1f, 6.75f), new Vector3(4f, 2f, 0.5f)),
            (new Vector3(3.25f, 1f, 5f), new Vector3(0.5f, 2f, 4f)),
            (new Vector3(6.75f, 1f, 5f), new Vector3(0.5f, 2f, 4f)),
        })
            NavScene.Obstacle(t, new NavBox(center, size));
        var nav = t.World.Navigation;
        nav.Build(NavScene.Area());
        var path = new List<Vector3>();
        var room = new Vector3(5f, 0f, 5f);
        Assert.True(nav.IsWalkable(room));

        Assert.True(nav.FindPath(new Vector3(-5f, 0f, -5f), room, path));

        float left = Vector2.Distance(new Vector2(path[^1].X, path[^1].Z), new Vector2(5f, 5f));
        Assert.InRange(left, 2.5f, 3.3f);
        Assert.True(nav.IsWalkable(path[^1]));
    }
}
