using Sniper.Engine.Core;

namespace Sniper.Engine.Animation;

/// <summary>One state of a controller: a cycle of <see cref="Length"/> seconds, played once or looped.</summary>
[SharedByCopies]
public sealed class AnimatorState
{
    internal AnimatorState(string name, float length, bool loop, float rootMotionSpeed, AnimationEvent[] events)
    {
        Name = name;
        Length = length;
        Loop = loop;
        RootMotionSpeed = rootMotionSpeed;
        Events = events;
    }

    public string Name { get; }

    /// <summary>Seconds of one cycle.</summary>
    public float Length { get; }

    public bool Loop { get; }

    /// <summary>Metres per second the state carries its object forward when root motion is applied.</summary>
    public float RootMotionSpeed { get; }

    /// <summary>Events in the order of their time in the cycle.</summary>
    public IReadOnlyList<AnimationEvent> Events { get; }

    /// <summary>Transitions out of this state, tried in order after those from any state.</summary>
    public IReadOnlyList<AnimatorTransition> Transitions { get; internal set; } = [];

    public override string ToString() => Name;
}
