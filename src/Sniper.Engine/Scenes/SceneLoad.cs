namespace Sniper.Engine.Scenes;

/// <summary>A background scene load: progress runs from 0 to 0.9 while loading and is 1 once the scene is active.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(int index) => Index = index;

    public int Index { get; }
    public float Progress { get; internal set; }
    public bool IsDone { get; internal set; }
}
