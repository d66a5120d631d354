namespace Sniper.Engine.Audio.Synthesis;

/// <summary>
/// A slow random control signal in [0, 1]: it picks a new random level <c>hz</c> times a second and
/// eases towards it. Drives wobble, roughness and swells.
/// </summary>
public sealed class Wander(Noise noise, float hz, int rate)
{
    private readonly float step = hz / rate;
    private float from = noise.Unit();
    private float to = noise.Unit();
    private float position;

    public float Next()
    {
        position += step;
        if (position >= 1f)
        {
            position -= 1f;
            from = to;
            to = noise.Unit();
        }
        float u = position * position * (3f - 2f * position);
        return from + (to - from) * u;
    }

    /// <summary>The same signal centred on 0, in [-1, 1].</summary>
    public float Centred() => 2f * Next() - 1f;
}
