using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Rendering;
using Sniper.Kit;

namespace Sniper.Game.Enemies;

/// <summary>
/// Turns a world-space canvas (a health bar) to face the camera every frame that camera (or the main one)
/// may see it. The boards of a scene turn from one <see cref="CanvasLookAtBatch"/>, which runs those
/// started and enabled. A board already facing the camera to within half a degree, on a figure that has
/// not turned by more than that since, looks the same and is left as it is.
/// </summary>
public sealed class CanvasLookAt : Component
{
    /// <summary>Round the board's centre, for the view test: more than half its width.</summary>
    private const float Reach = 0.5f;

    /// <summary>The object to face; the player's camera controller once the level has placed the player.</summary>
    public SceneObject? camera;

    private Camera? eye; // the camera on the object faced, looked up when that object changes
    private SceneObject? eyeOf;
    private CanvasLookAtBatch? batch;

    // The camera's direction from the board when it last turned, and its parent's rotation then.
    private const float SameDirection = 0.99996f; // cos 0.5°
    private const float SameRotation = 0.99999f;  // cos 0.25°: a quaternion's dot is the cosine of half the angle
    private Vector3 facedAlong;
    private Quaternion facedUnder;

    /// <summary>Faces the scene's first camera controller unless the level has already given it one.</summary>
    protected override void OnStarted()
    {
        camera ??= World.FindFirst<KitCamera>()?.SceneObject;
        Join();
    }

    protected override void OnEnabled()
    {
        if (Started) Join();
    }

    protected override void OnDisabled() => batch?.Leave(this);

    private void Join() => (batch = Sniper.Engine.World.InstanceOf<CanvasLookAtBatch>()).Join(this);

    /// <summary>The frame work: faces the camera when it may see the board.</summary>
    internal void Face()
    {
        if (camera is not { IsDestroyed: false, ActiveInHierarchy: true }) return;
        if (eyeOf != camera) (eye, eyeOf) = (camera.GetComponent<Camera>(), camera);
        var at = Transform.Position;
        if (!World.Lod.IsSeen(at, Reach, eye)) return;
        var target = camera.Transform.Position;
        var along = Vector3.Normalize(target - at);
        var under = Transform.Parent?.Rotation ?? Quaternion.Identity;
        if (Vector3.Dot(along, facedAlong) > SameDirection && MathF.Abs(Quaternion.Dot(under, facedUnder)) > SameRotation) return;
        (facedAlong, facedUnder) = (along, under);
        Transform.LookAt(target);
    }
}
