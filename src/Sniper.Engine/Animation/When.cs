namespace Sniper.Engine.Animation;

/// <summary>The conditions of transitions: <c>.Transition("Idle", "Walk", When.IntEquals("Status", 4))</c>.</summary>
public static class When
{
    public static AnimatorCondition IntEquals(string parameter, int value) => new(ConditionMode.Equal, parameter, value);

    public static AnimatorCondition IsTrue(string parameter) => new(ConditionMode.True, parameter);

    public static AnimatorCondition IsFalse(string parameter) => new(ConditionMode.False, parameter);

    /// <summary>The trigger is set; taking the transition clears it.</summary>
    public static AnimatorCondition Triggered(string parameter) => new(ConditionMode.Trigger, parameter);

    /// <summary>The state has run this many cycles (1: its first cycle has ended).</summary>
    public static AnimatorCondition ExitTime(float normalizedTime = 1f) => new(ConditionMode.ExitTime, "", ExitTime: normalizedTime);
}
