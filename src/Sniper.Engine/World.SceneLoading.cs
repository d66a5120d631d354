using Sniper.Engine.Scenes;

namespace Sniper.Engine;

/// <summary>
/// The one scene switch of the world: Idle → Loading (a background load counts
/// <see cref="BackgroundLoadFrames"/> frames while its progress climbs to 0.9) → Switching (at the end
/// of a frame the old scene goes, the new one is built, the request is done and
/// <see cref="SceneLoaded"/> is raised) → Idle. A direct <see cref="LoadScene"/> goes straight to
/// Switching; between frames it switches at once.
/// Requests: the newest wins. A request while another one is loading or waiting for the end of the
/// frame replaces it (the old one is cancelled and a line is logged). A request while the switch
/// itself runs (from a scene builder, or a hook called while the new scene is built) is refused with a
/// logged line: the scene being built stays.
/// Time scale: a switch leaves it as it is. Whoever stopped the clock for a load starts it again:
/// the loading screen sets it to 1 when <see cref="SceneLoaded"/> reports its load done, and the menu
/// and level controllers set 1 when they start.
/// </summary>
public sealed partial class World
{
    private SceneLoad? request;
    private int requestFrames;
    private bool switching;

    /// <summary>Frames a background load spends before its scene is built (progress climbs to 0.9 over them).</summary>
    public int BackgroundLoadFrames { get; set; } = 3;

    public SceneTransitionState Transition =>
        switching || request is { IsBackground: false } ? SceneTransitionState.Switching
        : request != null ? SceneTransitionState.Loading
        : SceneTransitionState.Idle;

    /// <summary>Raised after every switch, once the new scene is built and active: the end of a load, whoever asked for it.</summary>
    public event Action<Scene>? SceneLoaded;

    /// <summary>Loads scene <paramref name="index"/>: at the end of the current frame, or at once between frames.</summary>
    public SceneLoad LoadScene(int index)
    {
        var load = Request(index, background: false);
        if (!inFrame && load.IsPending) AdvanceTransition();
        return load;
    }

    /// <summary>Starts loading scene <paramref name="index"/> over the next frames; the switch happens when it is done.</summary>
    public SceneLoad LoadSceneInBackground(int index) => Request(index, background: true);

    private SceneLoad Request(int index, bool background)
    {
        Scenes.Get(index); // fail now on an unknown index, not at the end of the frame
        var load = new SceneLoad(index, background);
        if (switching)
        {
            load.IsCancelled = true;
            Log.Info($"Scene switch: {load} refused while scene {ActiveScene} is being built");
            return load;
        }
        if (request is { } earlier)
        {
            earlier.IsCancelled = true;
            Log.Info($"Scene switch: {earlier} replaced by {load}");
        }
        request = load;
        requestFrames = 0;
        return load;
    }

    /// <summary>Runs at the end of every frame: a background load counts one frame, a due request switches.</summary>
    private void AdvanceTransition()
    {
        if (request is not { } load) return;
        if (load.IsBackground)
        {
            int frames = Math.Max(1, BackgroundLoadFrames);
            if (++requestFrames <= frames)
            {
                load.Progress = 0.9f * requestFrames / frames;
                return;
            }
        }
        request = null;
        SwitchTo(load);
    }

    private void SwitchTo(SceneLoad load)
    {
        var (name, build) = Scenes.Get(load.Index);
        using var scope = EnterScope();
        switching = true;
        try
        {
            foreach (var root in ActiveScene.Roots.ToArray()) Destroy(root);
            FlushDestroys();
            ActiveScene = new Scene(this, load.Index, name);
            Render = new Rendering.RenderSettings();
            Navigation = new Navigation.NavigationWorld();
            Log.Info($"Scene {load.Index} ({name}) loaded");
            long started = System.Diagnostics.Stopwatch.GetTimestamp();
            build(ActiveScene);
            Log.Info($"Scene {load.Index} ({name}) built in {System.Diagnostics.Stopwatch.GetElapsedTime(started).TotalMilliseconds:F0} ms");
        }
        finally
        {
            switching = false;
        }
        load.Progress = 1f;
        load.IsDone = true;
        SceneLoaded?.Invoke(ActiveScene);
    }
}
