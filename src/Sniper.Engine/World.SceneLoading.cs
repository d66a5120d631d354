using Sniper.Engine.Scenes;

namespace Sniper.Engine;

/// <summary>
/// The one scene switch of the world: Idle → Loading (a background load prepares its scene in slices, one at
/// the end of each frame, while its progress climbs to 0.9 by the share of the work done; a scene without a
/// preparation counts <see cref="BackgroundLoadFrames"/> frames instead) → Switching (at the end of the frame
/// after the last slice the old scene goes, the new one is built, the request is done and
/// <see cref="SceneLoaded"/> is raised) → Idle. A direct <see cref="LoadScene"/> goes straight to Switching
/// and runs its whole preparation at once before the build; between frames it switches at once.
/// Requests: the newest wins. A request while another one is loading or waiting for the end of the
/// frame replaces it (the old one is cancelled, its preparation dropped, and a line is logged). A request
/// while a slice or the switch itself runs (from a scene builder, or a hook called while the new scene is
/// built) is refused with a logged line: the scene being prepared or built stays.
/// Time scale: a switch leaves it as it is. Whoever stopped the clock for a load starts it again:
/// the loading screen sets it to 1 when <see cref="SceneLoaded"/> reports its load done, and the menu
/// and level controllers set 1 when they start.
/// </summary>
public sealed partial class World
{
    private SceneLoad? request;
    private IEnumerator<float>? slices;
    private int slicesRun;
    private TimeSpan sliceWork;
    private bool preparing;
    private bool switching;

    /// <summary>Frames a background load of a scene without a preparation spends before its scene is built (progress climbs to 0.9 over them).</summary>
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

    /// <summary>Starts loading scene <paramref name="index"/> over the next frames; the switch happens when its preparation is done.</summary>
    public SceneLoad LoadSceneInBackground(int index) => Request(index, background: true);

    private SceneLoad Request(int index, bool background)
    {
        Scenes.Get(index); // fail now on an unknown index, not at the end of the frame
        var load = new SceneLoad(index, background);
        if (switching || preparing)
        {
            load.IsCancelled = true;
            string busy = switching ? $"scene {ActiveScene} is being built" : $"scene {request!.Index} is being prepared";
            Log.Info($"Scene switch: {load} refused while {busy}");
            return load;
        }
        if (request is { } earlier)
        {
            earlier.IsCancelled = true;
            Log.Info($"Scene switch: {earlier} replaced by {load}");
            DropSlices();
        }
        request = load;
        return load;
    }

    /// <summary>Runs at the end of every frame: a background load runs one slice of its preparation, a due request switches.</summary>
    private void AdvanceTransition()
    {
        if (request is not { } load) return;
        while (RunSlice(load))
            if (load.IsBackground) return;
        request = null;
        SwitchTo(load);
    }

    /// <summary>Runs the next slice of the load's preparation; false when none is left.</summary>
    private bool RunSlice(SceneLoad load)
    {
        var entry = Scenes.Get(load.Index);
        long started = System.Diagnostics.Stopwatch.GetTimestamp();
        using var scope = EnterScope();
        preparing = true;
        try
        {
            slices ??= (entry.Prepare?.Invoke(this) ?? CountedFrames(load.IsBackground ? Math.Max(1, BackgroundLoadFrames) : 0)).GetEnumerator();
            if (!slices.MoveNext())
            {
                if (entry.Prepare != null)
                    Log.Info($"Scene {load.Index} ({entry.Name}) prepared in {slicesRun} slice{(slicesRun == 1 ? "" : "s")}, {sliceWork.TotalMilliseconds:F0} ms of work");
                DropSlices();
                return false;
            }
            slicesRun++;
            load.Progress = MathF.Max(load.Progress, 0.9f * Math.Clamp(slices.Current, 0f, 1f));
            return true;
        }
        finally
        {
            preparing = false;
            sliceWork += System.Diagnostics.Stopwatch.GetElapsedTime(started);
        }
    }

    // A scene without a preparation still takes its frames, so the loading screen shows.
    private static IEnumerable<float> CountedFrames(int frames)
    {
        for (int i = 1; i <= frames; i++) yield return i / (float)frames;
    }

    private void DropSlices()
    {
        slices?.Dispose();
        slices = null;
        slicesRun = 0;
        sliceWork = TimeSpan.Zero;
    }

    private void SwitchTo(SceneLoad load)
    {
        var (name, build, _) = Scenes.Get(load.Index);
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
