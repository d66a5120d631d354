using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Rendering;
using Sniper.Engine.Scenes;
using Sniper.Game.Campaign;
using Sniper.Game.Level;
using Sniper.Game.Platform;

namespace Sniper.Content.Maps;

/// <summary>
/// The intro: a camera that sweeps in over the town along the town's approach, flies to the player's
/// lookout, circles behind the player and ends at the player's eyes, looking where the player will look.
/// </summary>
internal static class IntroFlight
{
    public const float Speed = 14f;

    /// <summary>Drawn over the player's camera while it flies.</summary>
    public const int CameraDepth = 10;

    public static void Build(Scene scene, IReadOnlyList<CameraWaypoint> approach, SpawnPose spawn, float eyeHeight)
    {
        var flight = scene.CreateObject("CenimaticCamera");
        var camera = flight.AddComponent<Camera>();
        camera.Depth = CameraDepth;
        camera.FieldOfView = 55f;
        var path = flight.AddComponent<CameraPath>();
        path.Camera = camera;
        path.Speed = Speed;
        path.Waypoints = [.. approach, .. Arrival(spawn, eyeHeight)];
        flight.AddComponent<CenimaticCameraFinished>();
    }

    /// <summary>From beside the player round behind it, into its eyes.</summary>
    private static IEnumerable<CameraWaypoint> Arrival(SpawnPose spawn, float eyeHeight)
    {
        var eye = spawn.Position + new Vector3(0f, eyeHeight, 0f);
        var heading = MathX.FromEuler(0f, spawn.Yaw, 0f);
        var forward = Vector3.Transform(Vector3.UnitZ, heading);
        var right = Vector3.Transform(Vector3.UnitX, heading);
        var chest = eye - new Vector3(0f, 0.7f, 0f);
        yield return new(eye + forward * 18f + right * 10f + new Vector3(0f, 3.3f, 0f), chest);
        yield return new(eye - forward * 10f + right * 9f + new Vector3(0f, 2.3f, 0f), chest);
        yield return new(eye, eye + forward * 40f);
    }
}
