using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Engine.Navigation;

/// <summary>
/// Walks its object over the walkable area to a destination: the path is found at once when the destination
/// is set, then each frame the agent speeds up along it (braking in time to stop at the stopping distance)
/// and turns toward where it goes. It keeps to the path's straight legs, so it never leaves the walkable area.
/// </summary>
public sealed class NavAgent : Component
{
    private const float Arrival = 1e-4f;

    private readonly List<Vector3> path = [];
    private int corner;         // index of the path corner being walked to
    private float cornersAhead; // path length from path[corner] to the end
    private Vector3 position;   // where the agent is; the transform follows when UpdatePosition is on
    private Vector3 written;    // the position last given to the transform
    private bool placed;
    private float speed;
    private Vector3 heading;
    private Vector3 destination;

    /// <summary>Top speed, metres per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>Turning speed, degrees per second.</summary>
    public float AngularSpeed { get; set; } = 120f;

    /// <summary>Speeding up and braking, metres per second squared.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>The agent stops once it is this close to the destination along its path.</summary>
    public float StoppingDistance { get; set; }

    /// <summary>The agent's size, for others to read; the area is built for <see cref="NavBuildSettings.AgentRadius"/>.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>While set, the agent brakes to a stop and keeps its path.</summary>
    public bool IsStopped { get; set; }

    /// <summary>Whether the agent moves its transform; off, it only works out <see cref="NextPosition"/>.</summary>
    public bool UpdatePosition { get; set; } = true;

    /// <summary>Whether the agent turns its transform toward where it goes.</summary>
    public bool UpdateRotation { get; set; } = true;

    public Vector3 Destination
    {
        get => destination;
        set => SetDestination(value);
    }

    public Vector3 Velocity => heading * speed;

    public bool HasPath => path.Count > 0;

    /// <summary>Distance left along the path; 0 without a path or at the end of it.</summary>
    public float RemainingDistance => HasPath ? Vector3.Distance(position, path[corner]) + cornersAhead : 0f;

    /// <summary>The corners of the current path, from where it was set to the destination.</summary>
    public IReadOnlyList<Vector3> Corners => path;

    /// <summary>Where the agent is (or would be, with <see cref="UpdatePosition"/> off), on the ground.</summary>
    public Vector3 NextPosition => placed ? position : OnGround(Transform.Position);

    /// <summary>Finds a path to <paramref name="target"/> (or the nearest place to it the agent can reach); false leaves the agent without a path.</summary>
    public bool SetDestination(Vector3 target)
    {
        bool replan = Place();
        if (HasPath && !replan && target == destination) return true;
        destination = target;
        return Replan();
    }

    /// <summary>Puts the agent at <paramref name="target"/> at a standstill, without a path; false when that point is not walkable.</summary>
    public bool Warp(Vector3 target)
    {
        ResetPath();
        position = OnGround(target);
        placed = true;
        Write();
        return World.Navigation.IsWalkable(target);
    }

    public void ResetPath()
    {
        path.Clear();
        corner = 0;
        cornersAhead = 0f;
        speed = 0f;
    }

    protected internal override void OnFrame()
    {
        float dt = World.Clock.DeltaTime;
        if (dt <= 0f) return;
        if (Place() && HasPath) Replan();
        if (!HasPath) return;
        float toStop = RemainingDistance - StoppingDistance;
        if (toStop > Arrival)
        {
            float target = IsStopped ? 0f : MathF.Min(Speed, MathF.Sqrt(2f * Acceleration * toStop));
            speed = MathX.MoveTowards(speed, target, Acceleration * dt);
            Advance(MathF.Min(speed * dt, toStop));
            if (UpdateRotation) Turn(dt);
            toStop = RemainingDistance - StoppingDistance;
        }
        if (toStop <= Arrival)
        {
            // Close enough: step onto the stopping point and stand.
            if (toStop > 0f) Advance(toStop);
            speed = 0f;
        }
        Write();
    }

    /// <summary>Moves the agent along the path; at the last corner it stops there.</summary>
    private void Advance(float distance)
    {
        while (true)
        {
            var toCorner = path[corner] - position;
            float length = toCorner.Length();
            if (length > 1e-6f) heading = toCorner / length;
            if (distance < length)
            {
                position += heading * distance;
                return;
            }
            position = path[corner];
            distance -= length;
            if (corner == path.Count - 1) return;
            corner++;
            cornersAhead = corner == path.Count - 1 ? 0f : cornersAhead - Vector3.Distance(path[corner - 1], path[corner]);
        }
    }

    private void Turn(float dt)
    {
        if (speed <= 0f || heading == Vector3.Zero) return;
        var look = MathX.LookRotation(heading, Vector3.UnitY);
        Transform.Rotation = MathX.RotateTowards(Transform.Rotation, look, AngularSpeed * dt);
    }

    private bool Replan()
    {
        if (!World.Navigation.FindPath(position, destination, path))
        {
            ResetPath();
            return false;
        }
        corner = 0;
        cornersAhead = 0f;
        for (int i = 1; i < path.Count; i++) cornersAhead += Vector3.Distance(path[i - 1], path[i]);
        return true;
    }

    /// <summary>Takes the agent's place from the transform the first time, and again when something else moved it; true then.</summary>
    private bool Place()
    {
        var now = Transform.Position;
        if (placed && (!UpdatePosition || Vector3.DistanceSquared(now, written) < 1e-6f)) return false;
        position = OnGround(now);
        written = now;
        placed = true;
        return true;
    }

    private void Write()
    {
        if (!UpdatePosition) return;
        Transform.Position = position;
        written = Transform.Position;
    }

    private Vector3 OnGround(Vector3 p) => World.Navigation.IsBuilt ? p with { Y = World.Navigation.GroundY } : p;
}
