using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Rendering;

namespace Sniper.Game.Platform;

/// <summary>One stop of a camera flight: where the camera is and the point it looks at there.</summary>
public readonly record struct CameraWaypoint(Vector3 Position, Vector3 LookAt);

/// <summary>
/// Flies a camera along its waypoints at <see cref="Speed"/> metres per second of game time. The camera
/// starts at the first waypoint; its look turns smoothly from one waypoint's look point to the next over
/// each leg. <see cref="CurrentWaypoint"/> is the last waypoint reached; the flight stops at the last one.
/// </summary>
public sealed class CameraPath : Component
{
    private float legTravelled;

    public List<CameraWaypoint> Waypoints { get; set; } = [];

    public float Speed { get; set; } = 6f;

    /// <summary>The camera flown; the camera on this object when none is set.</summary>
    public Camera? Camera { get; set; }

    /// <summary>Index of the last waypoint reached; 0 at the start.</summary>
    public int CurrentWaypoint { get; private set; }

    public int WaypointCount => Waypoints.Count;

    /// <summary>The camera has reached the last waypoint.</summary>
    public bool Finished => WaypointCount > 0 && CurrentWaypoint == WaypointCount - 1;

    protected override void OnStarted()
    {
        Camera ??= GetComponent<Camera>();
        CurrentWaypoint = 0;
        legTravelled = 0f;
        Place();
    }

    protected override void OnFrame()
    {
        if (Finished || WaypointCount == 0) return;
        legTravelled += Speed * World.Clock.DeltaTime;
        while (!Finished && legTravelled >= LegLength(CurrentWaypoint))
        {
            legTravelled -= LegLength(CurrentWaypoint);
            CurrentWaypoint++;
        }
        if (Finished) legTravelled = 0f;
        Place();
    }

    private float LegLength(int from) => Vector3.Distance(Waypoints[from].Position, Waypoints[from + 1].Position);

    private void Place()
    {
        if (Camera == null || WaypointCount == 0) return;
        var from = Waypoints[CurrentWaypoint];
        var to = Finished ? from : Waypoints[CurrentWaypoint + 1];
        float length = Finished ? 0f : LegLength(CurrentWaypoint);
        float t = length > 0f ? legTravelled / length : 0f;
        float eased = t * t * (3f - 2f * t);
        var position = Vector3.Lerp(from.Position, to.Position, t);
        var look = Vector3.Lerp(from.LookAt, to.LookAt, eased);
        var view = Camera.Transform;
        view.Position = position;
        if (Vector3.DistanceSquared(look, position) > 1e-6f) view.Rotation = MathX.LookRotation(look - position, Vector3.UnitY);
    }
}
