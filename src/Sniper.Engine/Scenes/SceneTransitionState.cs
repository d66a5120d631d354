namespace Sniper.Engine.Scenes;

/// <summary>Where the world's scene switch stands; see <see cref="World.Transition"/>.</summary>
public enum SceneTransitionState
{
    /// <summary>No request: the active scene stays.</summary>
    Idle,

    /// <summary>A background load counts its frames; its progress climbs to 0.9.</summary>
    Loading,

    /// <summary>A switch waits for the end of the frame, or the old scene is going and the new one is being built.</summary>
    Switching,
}
