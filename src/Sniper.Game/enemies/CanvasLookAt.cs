using Sniper.Engine.Core;
using Sniper.Engine.Rendering;
using Sniper.Kit;

namespace Sniper.Game.Enemies;

/// <summary>
/// Turns a world-space canvas (a health bar) to face the camera every frame that camera (or the main one)
/// may see it. The boards of a scene turn from one <see cref="CanvasLookAtBatch"/>, which runs those
/// started and enabled.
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

    /// <summary>Faces the scene's first camera controller unless the level has already given it one.</summary>
    protected override void OnStarted()
    {
        camera ??= World.FindFirst<KitCamera>()?.SceneObject;
        Join();
    }

    protected override void OnEnabled()
    {
        if (HasStarted) Join();
    }

    protected override void OnDisabled() => batch?.Leave(this);

    private void Join() => (batch = Sniper.Engine.World.InstanceOf<CanvasLookAtBatch>()).Join(this);

    /// <summary>The frame work: faces the camera when it may see the board.</summary>
    internal void Face()
    {
        if (camera is not { IsDestroyed: false, ActiveInHierarchy: true }) return;
        if (eyeOf != camera) (eye, eyeOf) = (camera.GetComponent<Camera>(), camera);
        if (World.Lod.IsSeen(Transform.Position, Reach, eye)) Transform.LookAt(camera.Transform.Position);
    }
}
