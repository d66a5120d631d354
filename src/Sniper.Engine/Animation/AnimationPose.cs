namespace Sniper.Engine.Animation;

/// <summary>What a character shows this frame: its state, seconds in it, the phase of its cycle and the cycles run.</summary>
public readonly record struct AnimationPose(string State, float Time, float Phase, float NormalizedTime);
