using Sniper.Engine.Core;

namespace Sniper.Engine.Animation;

/// <summary>
/// The definition of a character's animation: parameters, states and transitions. It never changes once
/// built, so many animators share one. Made with <see cref="AnimatorControllerBuilder"/>.
/// </summary>
[SharedByCopies]
public sealed class AnimatorController
{
    private readonly Dictionary<string, int> parameterIndex;
    private readonly Dictionary<string, AnimatorState> stateByName;

    internal AnimatorController(string name, AnimatorParameter[] parameters, AnimatorState[] states,
        AnimatorState defaultState, AnimatorTransition[] anyStateTransitions)
    {
        Name = name;
        Parameters = parameters;
        States = states;
        DefaultState = defaultState;
        AnyStateTransitions = anyStateTransitions;
        parameterIndex = new Dictionary<string, int>(parameters.Length);
        for (int i = 0; i < parameters.Length; i++) parameterIndex[parameters[i].Name] = i;
        stateByName = states.ToDictionary(s => s.Name);
    }

    public string Name { get; }
    public IReadOnlyList<AnimatorParameter> Parameters { get; }
    public IReadOnlyList<AnimatorState> States { get; }

    /// <summary>The state an animator starts in.</summary>
    public AnimatorState DefaultState { get; }

    /// <summary>Transitions tried from whatever state is playing (never into the state already playing), before the state's own.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions { get; }

    public AnimatorState? FindState(string name) => stateByName.GetValueOrDefault(name);

    /// <summary>Index of the parameter of that name, or -1.</summary>
    public int IndexOfParameter(string name) => parameterIndex.GetValueOrDefault(name, -1);

    public override string ToString() => Name;
}
