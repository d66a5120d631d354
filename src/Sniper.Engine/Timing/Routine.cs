using Sniper.Engine.Core;

namespace Sniper.Engine.Timing;

/// <summary>A running timed routine: a stack of nested enumerators and what the top one waits for.</summary>
public sealed class Routine
{
    internal Routine(Component owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        Stack.Push(body);
    }

    public Component Owner { get; }
    public bool IsFinished { get; internal set; }
    internal Stack<IEnumerator<Wait>> Stack { get; } = new();
    internal Wait? Waiting { get; set; }
    internal float Remaining { get; set; }

    /// <summary>The frame in which the current wait began; the routine is not resumed in it.</summary>
    internal long WaitFrame { get; set; }
}
