namespace Sniper.Engine.Scenes;

/// <summary>
/// One scene request. Progress runs from 0 to 0.9 while a background load goes on and is 1 once the
/// scene is active (<see cref="IsDone"/>). A request that a newer one replaced, or that came while a
/// switch was running, is cancelled and never done.
/// </summary>
public sealed class SceneLoad
{
    internal SceneLoad(int index, bool background)
    {
        Index = index;
        IsBackground = background;
    }

    public int Index { get; }
    public bool IsBackground { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
    public bool IsCancelled { get; internal set; }

    /// <summary>Neither done nor cancelled yet.</summary>
    public bool IsPending => !IsDone && !IsCancelled;

    public override string ToString() => IsBackground ? $"background load of scene {Index}" : $"load of scene {Index}";
}
