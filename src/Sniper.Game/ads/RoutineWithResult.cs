using Sniper.Engine.Core;
using Sniper.Engine.Timing;

namespace Sniper.Game.Ads;

/// <summary>
/// Runs a target routine on an owner component and records in <see cref="result"/> the last value the target
/// produced. The target yields waits, which are waited for, and values of <typeparamref name="T"/>, which
/// are recorded. A caller waits for <see cref="Done"/> and then reads <see cref="result"/>.
/// </summary>
public sealed class RoutineWithResult<T>
{
    private readonly Routine routine;

    public RoutineWithResult(Component owner, IEnumerator<object> target)
    {
        routine = owner.StartRoutine(Run(target));
    }

    public T? result { get; private set; }

    /// <summary>Resumes the caller once the target has ended.</summary>
    public Wait Done => Wait.Until(() => routine.IsFinished);

    private IEnumerator<Wait> Run(IEnumerator<object> target)
    {
        while (target.MoveNext())
        {
            switch (target.Current)
            {
                case Wait wait: yield return wait; break;
                case T value: result = value; break;
            }
        }
    }
}
