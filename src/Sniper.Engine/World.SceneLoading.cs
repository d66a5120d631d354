using Sniper.Engine.Scenes;

namespace Sniper.Engine;

public sealed partial class World
{
    /// <summary>Frames a background load spends before its scene is built (progress climbs to 0.9 over them).</summary>
    public int BackgroundLoadFrames { get; set; } = 3;

    /// <summary>Loads scene <paramref name="index"/>: at the end of the current frame, or at once between frames.</summary>
    public void LoadScene(int index)
    {
        Scenes.Get(index); // fail now on an unknown index, not at the end of the frame
        if (inFrame) pendingSceneSwitch = index;
        else SwitchScene(index);
    }

    /// <summary>Starts loading scene <paramref name="index"/> over the next frames; the switch happens when it is done.</summary>
    public SceneLoad LoadSceneInBackground(int index)
    {
        Scenes.Get(index);
        backgroundLoad = new SceneLoad(index);
        backgroundLoadFrame = 0;
        return backgroundLoad;
    }

    private void AdvanceBackgroundLoad()
    {
        if (backgroundLoad is not { } load) return;
        backgroundLoadFrame++;
        int frames = Math.Max(1, BackgroundLoadFrames);
        if (backgroundLoadFrame <= frames)
        {
            load.Progress = 0.9f * backgroundLoadFrame / frames;
            return;
        }
        backgroundLoad = null;
        pendingSceneSwitch = null;
        SwitchScene(load.Index);
        load.Progress = 1f;
        load.IsDone = true;
    }

    private void SwitchScene(int index)
    {
        var (name, build) = Scenes.Get(index);
        var old = ActiveScene;
        foreach (var root in old.Roots.ToArray()) Destroy(root);
        FlushDestroys();
        ActiveScene = new Scene(this, index, name);
        Render = new Rendering.RenderSettings();
        Navigation = new Navigation.NavigationWorld();
        current = this;
        Log.Info($"Scene {index} ({name}) loaded");
        build(ActiveScene);
        SceneLoaded?.Invoke(ActiveScene);
    }

    /// <summary>Raised after a scene has been built and made active.</summary>
    public event Action<Scene>? SceneLoaded;
}
