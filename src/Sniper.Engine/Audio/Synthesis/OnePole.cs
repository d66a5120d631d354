namespace Sniper.Engine.Audio.Synthesis;

/// <summary>A gentle 6 dB/octave filter, for smoothing control signals and taking the edge off noise.</summary>
public struct OnePole(float hz, int rate)
{
    private readonly float a = 1f - MathF.Exp(-Oscillator.Tau * hz / rate);
    private float y;

    public float Low(float x) => y += a * (x - y);

    public float High(float x) => x - Low(x);
}
