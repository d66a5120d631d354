using Sniper.Engine.Core;
using Sniper.Engine.Timing;

namespace Sniper.Game.Menus;

/// <summary>Loads <see cref="TargetSceneId"/> once when it starts, at once or after <see cref="SceneLoadDelay"/> seconds.</summary>
public sealed class SceneLoader : Component
{
    public int TargetSceneId { get; set; }

    public float SceneLoadDelay { get; set; }

    protected override void OnStarted()
    {
        if (SceneLoadDelay > 0f) StartRoutine(LoadLater());
        else World.LoadScene(TargetSceneId);
    }

    private IEnumerator<Wait> LoadLater()
    {
        yield return Wait.ForSeconds(SceneLoadDelay);
        World.LoadScene(TargetSceneId);
    }
}
