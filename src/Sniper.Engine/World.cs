using Sniper.Engine.Core;
using Sniper.Engine.Diagnostics;
using Sniper.Engine.Scenes;
using Sniper.Engine.Storage;
using Sniper.Engine.Timing;

namespace Sniper.Engine;

public sealed record WorldOptions
{
    public int Seed { get; init; }
    public Preferences? Preferences { get; init; }
    public Log? Log { get; init; }
    public SceneList? Scenes { get; init; }

    /// <summary>Rethrow exceptions from component hooks instead of logging them (for tests).</summary>
    public bool ThrowOnComponentError { get; init; }
}

/// <summary>
/// The running game: the active scene, the objects kept alive across loads, the clock and the
/// services components reach through <see cref="Component.World"/>. A host calls <see cref="Step"/> once per frame.
/// </summary>
public sealed partial class World : IDisposable
{
    private readonly List<Component> components = [];
    private readonly List<Component> frameComponents = [];
    private readonly List<Component> afterFrameComponents = [];
    private readonly List<Component> physicsComponents = [];
    private readonly List<Component> pendingStarts = [];
    private readonly List<SceneObject> pendingObjectDestroys = [];
    private readonly List<Component> pendingComponentDestroys = [];
    private readonly bool throwOnComponentError;
    private bool inFrame;
    private bool quit;

    public World(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        Log = options.Log ?? new Log();
        Preferences = options.Preferences ?? new Preferences(Log);
        Scenes = options.Scenes ?? new SceneList();
        Random = new GameRandom(options.Seed);
        Preferences.FrameThread = FrameThread;
        throwOnComponentError = options.ThrowOnComponentError;
        Routines = new RoutineScheduler(this, Clock);
        KeepAliveScene = new Scene(this, -1, "KeepAlive");
        ActiveScene = new Scene(this, -1, "Empty");
        CreateServices();
    }

    public Clock Clock { get; } = new();
    public RoutineScheduler Routines { get; }
    public MainThreadQueue MainThread { get; } = new();

    /// <summary>The thread this world was created on, the only one that may step it or touch its state.</summary>
    public FrameThread FrameThread { get; } = new();
    public GameRandom Random { get; }
    public Log Log { get; }
    public Preferences Preferences { get; }
    public SceneList Scenes { get; }
    public Scene ActiveScene { get; private set; }
    public Scene KeepAliveScene { get; }
    public int ActiveSceneIndex => ActiveScene.Index;
    public bool QuitRequested { get; private set; }

    public SceneObject CreateObject(string name) => ActiveScene.CreateObject(name);

    /// <summary>
    /// One frame, in this fixed order:
    ///  1. input for the frame is latched and pointer taps go to the UI;
    ///  2. the main-thread queue is drained;
    ///  3. pending starts run (components enabled since the last frame, in the order they were enabled);
    ///  4. physics steps at the fixed step while game time is owed (at most MaxPhysicsStepsPerFrame),
    ///     each one: every physics-step hook, then the simulation with its trigger and collision callbacks;
    ///  5. the frame work of every started, enabled component;
    ///  6. timed routines resume (never in the frame their wait began; Timing/RoutineScheduler.cs);
    ///  7. the after-frame work of every component;
    ///  8. destruction of what was destroyed this frame, then the scene switch moves on (World.SceneLoading.cs);
    ///  9. the preferences are written out if they changed.
    /// Drawing is the host's, after the steps of each window frame.
    /// Within a phase, components run in the order they were added to the world, whatever object they
    /// are on. Objects added during a frame start at the next start pass; objects destroyed during a
    /// frame keep their hooks until step 8. Hosts call this once per logic step of
    /// <see cref="Clock.StepSeconds"/>, so step 4 runs one physics step per frame at time scale 1.
    /// The whole frame runs in this world's scope (World.Scope.cs) on its frame thread; every hook
    /// goes through the one error policy of <see cref="Invoke{TArg}"/>.
    /// </summary>
    public void Step(float unscaledSeconds)
    {
        using var scope = EnterScope(); // checks the frame thread
        inFrame = true;
        Clock.BeginFrame(unscaledSeconds);
        BeginInput();
        MainThread.Drain(Log);
        RunPendingStarts();
        StepPhysics();
        RunPhase(frameComponents, static c => c.OnFrame());
        Routines.Tick();
        RunPhase(afterFrameComponents, static c => c.OnAfterFrame());
        FlushDestroys();
        AdvanceTransition();
        inFrame = false;
        Preferences.Flush();
    }

    /// <summary>Runs the quit hooks of every live component and writes the preferences out.</summary>
    public void Quit()
    {
        if (quit) return;
        quit = true;
        using var scope = EnterScope();
        foreach (var c in components.ToArray())
            if (!c.IsDestroyed) Invoke(c, static c => c.OnApplicationQuit());
        Preferences.Flush();
    }

    /// <summary>Asks the host to close after this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    public void Dispose() => Quit();

    internal void Register(Component c)
    {
        components.Add(c);
        var hooks = HookTable.For(c.GetType());
        if (hooks.Frame) frameComponents.Add(c);
        if (hooks.AfterFrame) afterFrameComponents.Add(c);
        if (hooks.PhysicsStep) physicsComponents.Add(c);
    }

    internal void QueueStart(Component c)
    {
        if (c.Started || c.StartQueued) return;
        c.StartQueued = true;
        pendingStarts.Add(c);
    }

    private void RunPendingStarts()
    {
        // Starts may enable more components; they start in this same pass.
        for (int i = 0; i < pendingStarts.Count; i++)
        {
            var c = pendingStarts[i];
            c.StartQueued = false;
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            Invoke(c, static c => c.OnStarted());
        }
        pendingStarts.Clear();
    }

    private void StepPhysics()
    {
        float step = Clock.FixedDeltaTime;
        Clock.PhysicsDebt += Clock.DeltaTime;
        int steps = 0;
        while (Clock.PhysicsDebt >= step && steps < Clock.MaxPhysicsStepsPerFrame)
        {
            Clock.PhysicsDebt -= step;
            steps++;
            RunPhase(physicsComponents, static c => c.OnPhysicsStep());
            Physics.Step(step);
        }
        if (Clock.PhysicsDebt >= step) Clock.PhysicsDebt = 0f; // drop what could not be caught up
    }

    /// <summary>
    /// Runs a phase's hook on each started, enabled component under the error policy of <see cref="Invoke{TArg}"/>.
    /// PERF: the frame's scope is entered already, so each hook is called straight, with no scope check.
    /// </summary>
    private void RunPhase(List<Component> list, Action<Component> hook)
    {
        int count = list.Count;
        for (int i = 0; i < count; i++)
        {
            var c = list[i];
            if (!c.Started || !c.IsActiveAndEnabled) continue;
            try
            {
                hook(c);
            }
            catch (Exception e) when (!throwOnComponentError)
            {
                Report(c, e, null);
            }
        }
    }

    internal bool Invoke(Component c, Action<Component> hook) => Invoke(c, hook, static (c, hook) => hook(c));

    /// <summary>
    /// The one error policy, for every lifecycle hook, contact, tap and routine step: an exception is
    /// logged with the component and that piece is skipped (a routine stops); the frame goes on. With
    /// <see cref="WorldOptions.ThrowOnComponentError"/> it is rethrown instead. A static hook with its
    /// argument passed here needs no closure. Returns false when the hook threw.
    /// </summary>
    internal bool Invoke<TArg>(Component c, TArg arg, Action<Component, TArg> hook, string? outcome = null)
    {
        bool entered = EnterScopeIfOutside();
        try
        {
            hook(c, arg);
            return true;
        }
        catch (Exception e) when (!throwOnComponentError)
        {
            Report(c, e, outcome);
            return false;
        }
        finally
        {
            if (entered) LeaveScope();
        }
    }

    private void Report(Component c, Exception e, string? outcome) =>
        Log.Error(outcome == null ? $"{c}: {e}" : $"{c}: {outcome}: {e}");
}
