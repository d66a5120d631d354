namespace Sniper.Engine.Animation;

/// <summary>A move to <see cref="To"/>, taken when every condition holds; from one state, or from any state when <see cref="From"/> is null.</summary>
public sealed class AnimatorTransition
{
    internal AnimatorTransition(AnimatorState? from, AnimatorState to, AnimatorCondition[] conditions, int[] parameters)
    {
        From = from;
        To = to;
        Conditions = conditions;
        Parameters = parameters;
    }

    public AnimatorState? From { get; }
    public AnimatorState To { get; }
    public IReadOnlyList<AnimatorCondition> Conditions { get; }

    /// <summary>Index of each condition's parameter in the controller (-1 for exit time).</summary>
    internal int[] Parameters { get; }
}
