using Sniper.Engine.Core;
using Sniper.Kit;

namespace Sniper.Game.Enemies;

/// <summary>Turns a world-space canvas (a health bar) to face the camera every frame the camera may see it.</summary>
public sealed class CanvasLookAt : Component
{
    /// <summary>Round the board's centre, for the view test: more than half its width.</summary>
    private const float Reach = 0.5f;

    /// <summary>The object to face; the player's camera controller once the level has placed the player.</summary>
    public SceneObject? camera;

    /// <summary>Faces the scene's first camera controller unless the level has already given it one.</summary>
    protected override void OnStarted() => camera ??= World.FindFirst<KitCamera>()?.SceneObject;

    protected override void OnFrame()
    {
        if (camera is { IsDestroyed: false, ActiveInHierarchy: true } && World.Lod.IsSeen(Transform.Position, Reach))
            Transform.LookAt(camera.Transform.Position);
    }
}
