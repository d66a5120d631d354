namespace Sniper.Engine.Timing;

/// <summary>What a timed routine waits for before it resumes.</summary>
public abstract class Wait
{
    /// <summary>Resume on the next frame.</summary>
    public static readonly Wait NextFrame = new NextFrameWait();

    /// <summary>Resume after this many seconds of game time; stands still while the time scale is 0.</summary>
    public static Wait ForSeconds(float seconds) => new SecondsWait(seconds, unscaled: false);

    /// <summary>Resume after this many seconds of real time, whatever the time scale.</summary>
    public static Wait ForRealSeconds(float seconds) => new SecondsWait(seconds, unscaled: true);

    /// <summary>Run another routine to its end, then resume.</summary>
    public static Wait For(IEnumerator<Wait> routine) => new NestedWait(routine);

    /// <summary>Resume on the first frame the condition holds.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition);

    internal sealed class NextFrameWait : Wait;

    internal sealed class SecondsWait(float seconds, bool unscaled) : Wait
    {
        public float Seconds { get; } = seconds;
        public bool Unscaled { get; } = unscaled;
    }

    internal sealed class NestedWait(IEnumerator<Wait> routine) : Wait
    {
        public IEnumerator<Wait> Routine { get; } = routine;
    }

    internal sealed class UntilWait(Func<bool> condition) : Wait
    {
        public Func<bool> Condition { get; } = condition;
    }
}
