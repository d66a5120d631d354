namespace Sniper.Engine.Animation;

/// <summary>A name raised each time a state's cycle passes <paramref name="NormalizedTime"/> (0 start, 1 end).</summary>
public readonly record struct AnimationEvent(float NormalizedTime, string Name);
