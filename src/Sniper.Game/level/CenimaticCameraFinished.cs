using Sniper.Engine.Core;
using Sniper.Game.Platform;

namespace Sniper.Game.Level;

/// <summary>Watches the intro camera's path and reports when it has reached its last waypoint.</summary>
public sealed class CenimaticCameraFinished : Component
{
    public bool isCameraStopped;
    public CameraPath? path;

    public bool OnCenimaticCameraFinished
    {
        get => isCameraStopped;
        set => isCameraStopped = value;
    }

    protected override void OnStarted()
    {
        path = GetComponent<CameraPath>();
        World.Clock.TimeScale = 1f;
    }

    protected override void OnFrame()
    {
        if (path == null || path.CurrentWaypoint != path.WaypointCount - 1) return;
        isCameraStopped = true;
        DeactivateCamera();
    }

    /// <summary>Turns the intro camera off; the finished flag stays as it is.</summary>
    public void DeactivateCamera()
    {
        if (path?.Camera is { } camera) camera.Enabled = false;
    }
}
