using Sniper.Engine.Timing;

namespace Sniper.Engine.Core;

/// <summary>
/// Behaviour attached to a scene object. The world calls the overridable hooks; see
/// <see cref="World.Step"/> for the order within a frame.
/// </summary>
public abstract class Component
{
    private bool enabled = true;
    private bool created;
    private bool enabledCallbackRan;
    private SceneObject? sceneObject;
    private Transform? transform; // the object's, kept here with its world so frame work reaches both in one step
    private World? world;

    public SceneObject SceneObject => sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached.");
    public Transform Transform => transform ?? SceneObject.Transform;
    public World World => world ?? SceneObject.World;
    public string Name => SceneObject.Name;
    public string Tag => SceneObject.Tag;

    /// <summary>True once the component or its object has been destroyed at the end of a frame.</summary>
    public bool IsDestroyed { get; private set; }

    /// <summary>True once <see cref="OnStarted"/> has run (a component enabled again does not start again).</summary>
    public bool Started { get; internal set; }
    internal bool StartQueued { get; set; }

    /// <summary>Enabled and on an object that is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled { get; private set; }

    // PERF: kept as its parts change (here and by the object's ActiveInHierarchy), so the frame loop's
    // test reads this component only, not its object too.
    internal void RefreshActiveAndEnabled() =>
        IsActiveAndEnabled = enabled && !IsDestroyed && sceneObject is { ActiveInHierarchy: true };

    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value) return;
            enabled = value;
            RefreshActiveAndEnabled();
            if (sceneObject is not { ActiveInHierarchy: true } || IsDestroyed) return;
            if (value) RunEnable();
            else RunDisable();
        }
    }

    /// <summary>True when the reference is set and the component has not been destroyed.</summary>
    public static bool IsAlive(Component? component) => component is { IsDestroyed: false };

    // Hooks, in the order of their first call.
    protected internal virtual void OnCreated() { }
    protected internal virtual void OnEnabled() { }
    protected internal virtual void OnStarted() { }
    protected internal virtual void OnPhysicsStep() { }
    protected internal virtual void OnFrame() { }
    protected internal virtual void OnAfterFrame() { }
    protected internal virtual void OnDisabled() { }
    protected internal virtual void OnDestroyed() { }
    protected internal virtual void OnApplicationQuit() { }
    protected internal virtual void OnTap() { }
    protected internal virtual void OnTriggerEnter(Physics.Collider other) { }
    protected internal virtual void OnTriggerStay(Physics.Collider other) { }
    protected internal virtual void OnTriggerExit(Physics.Collider other) { }
    protected internal virtual void OnCollisionEnter(Physics.Collision collision) { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
    public T AddComponent<T>() where T : Component, new() => SceneObject.AddComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    /// <summary>Starts a timed routine owned by this component; it ends when the component goes.</summary>
    public Routine StartRoutine(IEnumerator<Wait> routine) => World.Routines.Start(this, routine);

    public void StopAllRoutines() => World.Routines.StopAll(this);

    internal void Attach(SceneObject owner)
    {
        (sceneObject, transform, world) = (owner, owner.Transform, owner.World);
        RefreshActiveAndEnabled();
    }

    /// <summary>A field-by-field copy that has not yet been created, enabled or started.</summary>
    internal Component CloneForCopy()
    {
        var clone = (Component)MemberwiseClone();
        clone.sceneObject = null;
        clone.transform = null;
        clone.world = null;
        clone.created = false;
        clone.enabledCallbackRan = false;
        clone.Started = false;
        clone.StartQueued = false;
        clone.IsDestroyed = false;
        clone.IsActiveAndEnabled = false;
        return clone;
    }

    /// <summary>Runs when the object becomes active in the hierarchy (or on add to an active object).</summary>
    internal void Activate()
    {
        if (IsDestroyed) return;
        if (!created)
        {
            created = true;
            World.Invoke(this, static c => c.OnCreated());
        }
        if (enabled && sceneObject!.ActiveInHierarchy && !IsDestroyed) RunEnable();
    }

    internal void Deactivate()
    {
        if (enabled) RunDisable();
    }

    private void RunEnable()
    {
        if (enabledCallbackRan) return;
        enabledCallbackRan = true;
        World.QueueStart(this);
        World.Invoke(this, static c => c.OnEnabled());
    }

    private void RunDisable()
    {
        if (!enabledCallbackRan) return;
        enabledCallbackRan = false;
        World.Invoke(this, static c => c.OnDisabled());
    }

    /// <summary>Disable, routines stopped, destroy: each hook on its own under the world's error policy.</summary>
    internal void RunDestroy()
    {
        if (IsDestroyed) return;
        try
        {
            if (enabledCallbackRan) RunDisable();
            World.Routines.StopAll(this);
            if (created) World.Invoke(this, static c => c.OnDestroyed());
        }
        finally
        {
            IsDestroyed = true;
            RefreshActiveAndEnabled();
        }
    }

    public override string ToString() => sceneObject == null ? GetType().Name : $"{sceneObject.Name} ({GetType().Name})";
}
