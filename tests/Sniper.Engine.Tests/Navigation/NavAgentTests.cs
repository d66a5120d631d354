/*
 * Walks a NavAgent over flat ground, with or without the shared wall, and checks its route, speed,
 * turning, stopping and warping. Walker builds the world, the navigation and the agent; the test
 * then sets the agent's values and a destination and steps frames of 1/60 s, so 60 frames are one
 * second. Walker's caller owns the world and must dispose of it.
 */
using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Navigation;
using Sniper.Engine.Testing;

namespace Sniper.Engine.Tests.Navigation;

public class NavAgentTests
{
    /// <summary>
    /// Start and Goal lie 12 apart on either side of z = 0, so the wall, when present, cuts the
    /// straight line between them.
    /// </summary>
    private static readonly Vector3 Start = new(0f, 0f, -6f);
    private static readonly Vector3 Goal = new(0f, 0f, 6f);

    /// <summary>
    /// The obstacle has to exist before Build, which reads the obstacles into the walkable area.
    /// One frame has already run when the agent is handed back, so tests count their frames from
    /// there.
    /// </summary>
    private static (TestWorld, NavAgent) Walker(Vector3 at, bool wall = false, float groundY = 0f)
    {
        var t = new TestWorld();
        if (wall) NavScene.Obstacle(t, NavScene.Wall);
        t.World.Navigation.Build(NavScene.Area(groundY: groundY));
        var agent = NavScene.Agent(t, at);
        t.Step();
        return (t, agent);
    }

    [Fact]
    public void AnAgentWalksAroundAWallToTheGoalWithoutEnteringIt()
    {
        var (t, agent) = Walker(Start, wall: true);
        // A deconstructed tuple can't be declared with using, so this second variable disposes of
        // the world when the test ends.
        using var _ = t;
        agent.AngularSpeed = 360f;

        Assert.True(agent.SetDestination(Goal));
        // The callback is both check and stop condition: it tests the clearance after each frame
        // and ends the walk at distance 0. Y is set to 1, the wall's middle height, so that the
        // clearance is measured sideways.
        t.StepUntil(() =>
        {
            float clearance = NavScene.Wall.DistanceTo(agent.Transform.Position with { Y = 1f });
            Assert.True(clearance > 0.1f, $"at {agent.Transform.Position}");
            return agent.RemainingDistance == 0f;
        }, maxFrames: 600);

        Assert.True(Vector3.Distance(Goal, agent.Transform.Position) < 1e-3f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        var lastLeg = Vector3.Normalize(agent.Corners[^1] - agent.Corners[^2]);
        Assert.True(Vector3.Dot(agent.Transform.Forward, lastLeg) > 0.99f, "faces the way it walked");
    }

    [Fact]
    public void AnAgentMovedFromOutsideFindsItsWayFromWhereItWasPut()
    {
        var (t, agent) = Walker(Start, wall: true);
        using var _ = t;
        agent.SetDestination(Goal);
        t.Step(10);

        // Written straight to the transform in mid-walk. The old path began at x = 0, so a first
        // corner left of -5 shows that a new one was planned from here.
        agent.Transform.Position = new Vector3(-7f, 0f, -2f);
        t.StepUntil(() =>
        {
            Assert.True(NavScene.Wall.DistanceTo(agent.Transform.Position with { Y = 1f }) > 0.1f);
            return agent.RemainingDistance == 0f;
        }, maxFrames: 600);

        Assert.True(agent.Corners[0].X < -5f, "replanned from the new place");
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(1.5f)]
    [InlineData(3f)]
    public void AnAgentStopsAtTheStoppingDistance(float stoppingDistance)
    {
        var (t, agent) = Walker(Start);
        using var _ = t;
        agent.StoppingDistance = stoppingDistance;
        agent.SetDestination(Goal);

        // Six seconds are ample for the 12 units; the further 60 frames show that the agent has
        // really stopped and doesn't creep on.
        t.Step(360);
        var stop = agent.Transform.Position;
        t.Step(60);

        Assert.Equal(stop, agent.Transform.Position);
        Assert.Equal(Vector3.Zero, agent.Velocity);
        Assert.InRange(Vector3.Distance(Goal, stop), stoppingDistance, stoppingDistance + 0.01f);
        Assert.InRange(agent.RemainingDistance, stoppingDistance, stoppingDistance + 0.01f);
        // Arriving doesn't drop the path.
        Assert.True(agent.HasPath);
    }

    // Distances after a number of 1/60 s frames: speeding up at the acceleration, then at top speed.
    [Theory]
    [InlineData(2f, 1000f, 120, 4f)]
    [InlineData(4f, 2f, 60, 1f)]
    [InlineData(4f, 2f, 180, 8f)]
    public void AnAgentSpeedsUpToItsTopSpeed(float speed, float acceleration, int frames, float distance)
    {
        var (t, agent) = Walker(new Vector3(0f, 0f, -18f));
        using var _ = t;
        agent.Speed = speed;
        agent.Acceleration = acceleration;
        // The goal is 36 away, far beyond the longest distance tested, so slowing down before it
        // can't disturb the figures.
        agent.SetDestination(new Vector3(0f, 0f, 18f));

        t.Step(frames);

        // With speed 4 and acceleration 2, the first 2 s cover 4 units and the third second
        // another 4, which makes 8 after 180 frames.
        Assert.Equal(distance, agent.Transform.Position.Z + 18f, 0.05f);
        Assert.Equal(MathF.Min(speed, acceleration * frames / 60f), agent.Velocity.Length(), 0.01f);
    }

    [Theory]
    [InlineData(90f, 30, 45f)]
    [InlineData(90f, 60, 90f)]
    [InlineData(360f, 60, 90f)]
    public void AnAgentTurnsTowardWhereItGoesAtItsAngularSpeed(float angularSpeed, int frames, float yaw)
    {
        var (t, agent) = Walker(Vector3.Zero);
        using var _ = t;
        agent.AngularSpeed = angularSpeed;
        agent.SetDestination(new Vector3(15f, 0f, 0f));

        t.Step(frames);

        // The goal lies along +X, a yaw of 90. At 90 degrees per second 30 frames give 45; at 360
        // the turn ends at 90 and doesn't overshoot.
        Assert.Equal(yaw, agent.Transform.EulerAngles.Y, 0.5f);
    }

    [Fact]
    public void AStoppedAgentBrakesAndKeepsItsPathUntilReleased()
    {
        var (t, agent) = Walker(Start);
        using var _ = t;
        agent.Acceleration = 4f;
        agent.SetDestination(Goal);
        t.Step(60);

        agent.IsStopped = true;
        // One second at 4 units/s² gives a speed of 4 at most, so one second of braking is enough
        // to stand still.
        t.Step(60);
        var held = agent.Transform.Position;
        t.Step(30);

        Assert.Equal(held, agent.Transform.Position);
        Assert.True(agent.HasPath);
        agent.IsStopped = false;
        t.StepUntil(() => agent.RemainingDistance == 0f, maxFrames: 600);
        Assert.True(Vector3.Distance(Goal, agent.Transform.Position) < 1e-3f);
    }

    [Fact]
    public void NothingMovesWhileGameTimeStandsStillOrTheTransformIsLeftAlone()
    {
        var (t, agent) = Walker(Start);
        using var _ = t;
        agent.SetDestination(Goal);
        t.World.Clock.TimeScale = 0f;
        t.Step(30);
        Assert.Equal(Start, agent.Transform.Position);

        t.World.Clock.TimeScale = 1f;
        // With both updates off the agent still walks its path in NextPosition and Velocity, but
        // leaves the transform to others.
        agent.UpdatePosition = false;
        agent.UpdateRotation = false;
        t.Step(60);

        Assert.Equal(Start, agent.Transform.Position);
        Assert.Equal(Quaternion.Identity, agent.Transform.Rotation);
        Assert.True(agent.NextPosition.Z > Start.Z + 1f);
        Assert.True(agent.Velocity.Z > 0f);
    }

    [Fact]
    public void AnAgentKeepsToTheGroundAndWarpsToAStandstill()
    {
        var (t, agent) = Walker(new Vector3(0f, 5f, -6f), wall: true, groundY: 1.5f);
        using var _ = t;
        agent.SetDestination(Goal);
        t.Step(30);
        Assert.Equal(1.5f, agent.Transform.Position.Y);

        // The height passed in is 0, yet the agent lands on the ground at 1.5. A warp also drops
        // the path, so the following frames must not move it.
        Assert.True(agent.Warp(new Vector3(3f, 0f, 8f)));
        Assert.Equal(new Vector3(3f, 1.5f, 8f), agent.Transform.Position);
        Assert.False(agent.HasPath);
        Assert.Equal(0f, agent.RemainingDistance);
        t.Step(30);
        Assert.Equal(new Vector3(3f, 1.5f, 8f), agent.Transform.Position);

        Assert.False(agent.Warp(NavScene.Wall.Center));
    }

    [Fact]
    public void SettingTheSameDestinationEveryFrameStillArrives()
    {
        var (t, agent) = Walker(Start, wall: true);
        using var _ = t;

        int frames = t.StepUntil(() =>
        {
            agent.Destination = Goal;
            // RemainingDistance is also 0 without a path, so HasPath is needed to tell arrival
            // from not having set out.
            return agent.RemainingDistance == 0f && agent.HasPath;
        }, maxFrames: 600);

        // About 17.4 units at 3.5 per second take 298 frames. One second is allowed for speeding
        // up and turning; planning anew from a standstill each frame would exceed it.
        Assert.InRange(frames, 17.4f / 3.5f * 60f, 17.4f / 3.5f * 60f + 60f);
    }
}
