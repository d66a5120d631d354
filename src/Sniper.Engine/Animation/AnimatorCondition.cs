namespace Sniper.Engine.Animation;

public enum ConditionMode { Equal, NotEqual, Greater, Less, True, False, Trigger, ExitTime }

/// <summary>
/// One test of a transition: an int parameter against <paramref name="Value"/>, a bool, a set trigger, or the
/// state having run <paramref name="ExitTime"/> cycles. Made with <see cref="When"/>.
/// </summary>
public sealed record AnimatorCondition(ConditionMode Mode, string Parameter, int Value = 0, float ExitTime = 0f)
{
    internal AnimatorParameterType? ParameterType => Mode switch
    {
        ConditionMode.Equal or ConditionMode.NotEqual or ConditionMode.Greater or ConditionMode.Less => AnimatorParameterType.Int,
        ConditionMode.True or ConditionMode.False => AnimatorParameterType.Bool,
        ConditionMode.Trigger => AnimatorParameterType.Trigger,
        _ => null,
    };

    internal bool Holds(int value, float normalizedTime) => Mode switch
    {
        ConditionMode.Equal => value == Value,
        ConditionMode.NotEqual => value != Value,
        ConditionMode.Greater => value > Value,
        ConditionMode.Less => value < Value,
        ConditionMode.True or ConditionMode.Trigger => value != 0,
        ConditionMode.False => value == 0,
        _ => normalizedTime >= ExitTime,
    };
}
