using Sniper.Engine.Core;
using Sniper.Kit;

namespace Sniper.Game.Enemies;

/// <summary>Turns a world-space canvas (a health bar) to face the camera every frame.</summary>
public sealed class CanvasLookAt : Component
{
    /// <summary>The object to face; the player's camera controller once the level has placed the player.</summary>
    public SceneObject? camera;

    /// <summary>Faces the scene's first camera controller unless the level has already given it one.</summary>
    protected override void OnStarted() => camera ??= World.FindFirst<KitCamera>()?.SceneObject;

    protected override void OnFrame()
    {
        if (camera is { IsDestroyed: false, ActiveInHierarchy: true }) Transform.LookAt(camera.Transform.Position);
    }
}
