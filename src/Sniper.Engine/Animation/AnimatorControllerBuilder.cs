/*
 * Gathers parameters, states and transitions as drafts through chained calls, then turns them into
 * a controller that animators can share. Duplicate names and out-of-range numbers throw at the
 * call that brings them, while names that refer to a state or parameter are looked up only in
 * Build. Order carries meaning: an event goes to the state added last, the first state is the
 * fallback default, and transitions keep the order they were added in, which is the order Animator
 * tries them.
 */
namespace Sniper.Engine.Animation;

/// <summary>
/// Builds a controller in code:
/// <code>
/// new AnimatorControllerBuilder("Zombie")
///     .Int("Status").Trigger("IsDead")
///     .State("Idle", 2f)
///     .State("Walk", 1.2f, rootMotionSpeed: 1.1f)
///     .State("Attack", 1f).Event(0.5f, "Attack")
///     .State("Dead", 1.5f, loop: false)
///     .Transition("Idle", "Walk", When.IntEquals("Status", 4))
///     .FromAnyState("Dead", When.Triggered("IsDead"))
///     .Build();
/// </code>
/// Names are checked when <see cref="Build"/> runs, so parts may be added in any order.
/// </summary>
public sealed class AnimatorControllerBuilder(string name)
{
    private sealed record StateDraft(string Name, float Length, bool Loop, float RootMotionSpeed, List<AnimationEvent> Events);
    /// <summary>
    /// A null From marks a transition tried from any state.
    /// </summary>
    private sealed record TransitionDraft(string? From, string To, AnimatorCondition[] Conditions);

    private readonly List<AnimatorParameter> parameters = [];
    private readonly List<StateDraft> states = [];
    private readonly List<TransitionDraft> transitions = [];
    private string? defaultState;

    public AnimatorControllerBuilder Int(string parameter, int defaultValue = 0) =>
        Parameter(parameter, AnimatorParameterType.Int, defaultValue);

    public AnimatorControllerBuilder Bool(string parameter, bool defaultValue = false) =>
        Parameter(parameter, AnimatorParameterType.Bool, defaultValue ? 1 : 0);

    public AnimatorControllerBuilder Trigger(string parameter) => Parameter(parameter, AnimatorParameterType.Trigger, 0);

    /// <summary>Adds a state; the first one added is the default unless <see cref="DefaultState"/> says otherwise.</summary>
    public AnimatorControllerBuilder State(string state, float length = 1f, bool loop = true, float rootMotionSpeed = 0f)
    {
        // Written as a negated test so that NaN is refused too; Animator divides state time by
        // this length.
        if (!(length > 0f)) throw Error($"state \"{state}\" needs a positive length, not {length}");
        if (states.Any(s => s.Name == state)) throw Error($"state \"{state}\" is added twice");
        states.Add(new StateDraft(state, length, loop, rootMotionSpeed, []));
        return this;
    }

    /// <summary>Adds an event to the state added last, at a point of its cycle from 0 to 1.</summary>
    public AnimatorControllerBuilder Event(float normalizedTime, string eventName)
    {
        if (states.Count == 0) throw Error($"event \"{eventName}\" comes before any state");
        // Both ends are allowed, and the negated test also refuses NaN.
        if (!(normalizedTime >= 0f && normalizedTime <= 1f)) throw Error($"event \"{eventName}\" is at {normalizedTime}, outside 0..1");
        states[^1].Events.Add(new AnimationEvent(normalizedTime, eventName));
        return this;
    }

    public AnimatorControllerBuilder DefaultState(string state)
    {
        defaultState = state;
        return this;
    }

    /// <summary>
    /// Without conditions the transition holds at once, so it is taken the first time Animator
    /// reaches it.
    /// </summary>
    public AnimatorControllerBuilder Transition(string from, string to, params AnimatorCondition[] conditions)
    {
        transitions.Add(new TransitionDraft(from, to, conditions));
        return this;
    }

    public AnimatorControllerBuilder FromAnyState(string to, params AnimatorCondition[] conditions)
    {
        transitions.Add(new TransitionDraft(null, to, conditions));
        return this;
    }

    public AnimatorController Build()
    {
        if (states.Count == 0) throw Error("has no state");
        // States are made before any transition, since transitions point at state objects and may
        // form loops. Events are sorted by time because Animator raises them in list order within
        // a cycle; events at equal times keep the order they were added in.
        var built = states.ToDictionary(
            s => s.Name,
            s => new AnimatorState(s.Name, s.Length, s.Loop, s.RootMotionSpeed, [.. s.Events.OrderBy(e => e.NormalizedTime)]));
        var start = defaultState == null ? built[states[0].Name] : StateNamed(built, defaultState);
        // The list resolves each draft once; left lazy, every later pass would resolve the drafts
        // again and create new transition objects.
        var resolved = transitions.Select(t => Resolve(t, built)).ToList();
        foreach (var state in built.Values)
            state.Transitions = resolved.Where(t => t.From == state).ToArray();
        return new AnimatorController(name, [.. parameters], [.. states.Select(s => built[s.Name])], start, [.. resolved.Where(t => t.From == null)]);
    }

    private AnimatorControllerBuilder Parameter(string parameter, AnimatorParameterType type, int defaultValue)
    {
        if (parameters.Any(p => p.Name == parameter)) throw Error($"parameter \"{parameter}\" is added twice");
        parameters.Add(new AnimatorParameter(parameter, type, defaultValue));
        return this;
    }

    private AnimatorTransition Resolve(TransitionDraft draft, Dictionary<string, AnimatorState> built)
    {
        var from = draft.From == null ? null : StateNamed(built, draft.From);
        var to = StateNamed(built, draft.To);
        // Runs parallel to the conditions: -1 stands for a condition that reads no parameter, such
        // as exit time, and Animator then passes it 0.
        var indices = new int[draft.Conditions.Length];
        for (int i = 0; i < indices.Length; i++)
        {
            var condition = draft.Conditions[i];
            indices[i] = -1;
            if (condition.ParameterType is not { } type) continue;
            // The position also indexes Animator's values, as Build copies the parameters in this
            // order: after Int("Status").Trigger("IsDead"), a test of "IsDead" gets 1.
            indices[i] = parameters.FindIndex(p => p.Name == condition.Parameter);
            if (indices[i] < 0) throw Error($"transition to \"{draft.To}\" tests unknown parameter \"{condition.Parameter}\"");
            // Animator keeps every value as an int, so a mismatched test would otherwise run
            // without any error.
            if (parameters[indices[i]].Type != type)
                throw Error($"transition to \"{draft.To}\" tests {parameters[indices[i]].Type} parameter \"{condition.Parameter}\" as {type}");
        }
        return new AnimatorTransition(from, to, draft.Conditions, indices);
    }

    private AnimatorState StateNamed(Dictionary<string, AnimatorState> built, string state) =>
        built.TryGetValue(state, out var s) ? s : throw Error($"has no state \"{state}\"");

    private InvalidOperationException Error(string problem) => new($"Animator controller \"{name}\": {problem}.");
}
