using Sniper.Engine.Core;

namespace Sniper.Engine.Animation;

/// <summary>
/// Plays a <see cref="AnimatorController"/> on its object. Each frame, at game time × <see cref="Speed"/>: the state's
/// time advances (raising the events it passes and, with <see cref="ApplyRootMotion"/>, carrying the object forward),
/// then the first transition whose conditions hold is taken (any-state ones first), clearing the triggers it tested.
/// Transitions are tried even while game time stands still.
/// </summary>
public sealed class Animator : Component
{
    private AnimatorController? controller;
    private int[] values = [];
    private AnimatorState? state;
    private double stateTime;
    private double eventsThrough; // cycles of the state up to which its events have been raised
    private int entries;          // counts state entries, so a switch made by an event handler ends the old state's events

    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            controller = value;
            values = value == null ? [] : value.Parameters.Select(p => p.DefaultValue).ToArray();
            state = value?.DefaultState;
            stateTime = 0;
            eventsThrough = -1;
            entries++;
        }
    }

    /// <summary>Multiplies the rate at which state time runs; not below 0.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>When on, the object moves along its forward at the state's root-motion speed.</summary>
    public bool ApplyRootMotion { get; set; }

    /// <summary>Name of the playing state ("" without a controller).</summary>
    public string CurrentState => state?.Name ?? "";

    /// <summary>Seconds in the current state.</summary>
    public float StateTime => (float)stateTime;

    /// <summary>Cycles of the current state run so far.</summary>
    public float NormalizedTime => state == null ? 0f : (float)(stateTime / state.Length);

    /// <summary>Point of the current cycle, 0..1; a state that does not loop holds 1 once it has ended.</summary>
    public float Phase
    {
        get
        {
            float n = NormalizedTime;
            return state is { Loop: true } ? n - MathF.Floor(n) : MathF.Min(n, 1f);
        }
    }

    public AnimationPose Pose => new(CurrentState, StateTime, Phase, NormalizedTime);

    /// <summary>Raised with the event's name; receivers on the same object hear it next.</summary>
    public event Action<string>? EventFired;

    /// <summary>Raised with the name of the state just entered.</summary>
    public event Action<string>? StateChanged;

    public void SetInteger(string parameter, int value) => Set(parameter, AnimatorParameterType.Int, value);

    public int GetInteger(string parameter) => Get(parameter, AnimatorParameterType.Int);

    public void SetBool(string parameter, bool value) => Set(parameter, AnimatorParameterType.Bool, value ? 1 : 0);

    public bool GetBool(string parameter) => Get(parameter, AnimatorParameterType.Bool) != 0;

    /// <summary>Sets the trigger until a transition that tests it is taken.</summary>
    public void SetTrigger(string parameter) => Set(parameter, AnimatorParameterType.Trigger, 1);

    public void ResetTrigger(string parameter) => Set(parameter, AnimatorParameterType.Trigger, 0);

    /// <summary>Starts the named state from its beginning.</summary>
    public void Play(string stateName)
    {
        if (controller?.FindState(stateName) is { } target) Enter(target);
        else World.Log.Error($"{this}: no state \"{stateName}\" to play");
    }

    protected internal override void OnFrame()
    {
        if (state == null) return;
        float seconds = World.Clock.DeltaTime * MathF.Max(Speed, 0f);
        if (seconds > 0f) Advance(state, seconds);
        TakeTransition();
    }

    private void Advance(AnimatorState current, float seconds)
    {
        double before = stateTime;
        stateTime += seconds;
        if (ApplyRootMotion && current.RootMotionSpeed != 0f)
        {
            // A state that does not loop carries the object only through its one cycle.
            double moved = current.Loop ? seconds : Math.Min(stateTime, current.Length) - Math.Min(before, current.Length);
            Transform.Position += Transform.Forward * (float)(current.RootMotionSpeed * moved);
        }
        RaiseEvents(current, stateTime / current.Length);
    }

    /// <summary>Raises the events whose times fall after what was raised already and no later than <paramref name="through"/>.</summary>
    private void RaiseEvents(AnimatorState current, double through)
    {
        double from = eventsThrough;
        eventsThrough = through;
        var events = current.Events;
        if (events.Count == 0) return;
        int entry = entries;
        int first = Math.Max(0, (int)Math.Floor(from));
        int last = current.Loop ? (int)Math.Floor(through) : 0;
        for (int cycle = first; cycle <= last; cycle++)
            for (int i = 0; i < events.Count; i++)
            {
                double at = cycle + events[i].NormalizedTime;
                if (at <= from || at > through) continue;
                Raise(events[i].Name);
                if (entries != entry) return;
            }
    }

    private void Raise(string eventName)
    {
        EventFired?.Invoke(eventName);
        var components = SceneObject.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is IAnimationEventReceiver receiver && components[i].IsActiveAndEnabled)
                receiver.OnAnimationEvent(eventName);
    }

    // PERF: index loops, as enumerating the read-only lists would allocate every frame.
    private void TakeTransition()
    {
        float normalized = NormalizedTime;
        var any = controller!.AnyStateTransitions;
        for (int i = 0; i < any.Count; i++)
            if (any[i].To != state && Holds(any[i], normalized))
            {
                Take(any[i]);
                return;
            }
        var own = state!.Transitions;
        for (int i = 0; i < own.Count; i++)
            if (Holds(own[i], normalized))
            {
                Take(own[i]);
                return;
            }
    }

    private bool Holds(AnimatorTransition t, float normalized)
    {
        for (int i = 0; i < t.Parameters.Length; i++)
        {
            int p = t.Parameters[i];
            if (!t.Conditions[i].Holds(p < 0 ? 0 : values[p], normalized)) return false;
        }
        return true;
    }

    private void Take(AnimatorTransition t)
    {
        for (int i = 0; i < t.Parameters.Length; i++)
            if (t.Conditions[i].Mode == ConditionMode.Trigger) values[t.Parameters[i]] = 0;
        Enter(t.To);
    }

    private void Enter(AnimatorState next)
    {
        state = next;
        stateTime = 0;
        eventsThrough = -1;
        entries++;
        StateChanged?.Invoke(next.Name);
    }

    private void Set(string parameter, AnimatorParameterType type, int value)
    {
        int i = Find(parameter, type);
        if (i >= 0) values[i] = value;
    }

    private int Get(string parameter, AnimatorParameterType type)
    {
        int i = Find(parameter, type);
        return i >= 0 ? values[i] : 0;
    }

    private int Find(string parameter, AnimatorParameterType type)
    {
        int i = controller?.IndexOfParameter(parameter) ?? -1;
        if (i >= 0 && controller!.Parameters[i].Type == type) return i;
        World.Log.Error($"{this}: no {type} parameter \"{parameter}\"");
        return -1;
    }
}
