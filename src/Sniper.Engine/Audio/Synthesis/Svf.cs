namespace Sniper.Engine.Audio.Synthesis;

/// <summary>
/// A resonant state-variable filter (trapezoidal form, stable under fast cutoff changes).
/// <see cref="Band"/> is scaled to a peak gain of 1 whatever the resonance.
/// </summary>
public struct Svf(int rate)
{
    private readonly int rate = rate;
    private float a1, a2, a3, k, ic1, ic2;
    private float tunedHz, tunedQ;

    public void Tune(float hz, float q)
    {
        hz = Math.Clamp(hz, 10f, 0.45f * rate);
        // PERF: sweeps retune every sample; a change under 0.3 % is inaudible, so it skips the tangent.
        if (q == tunedQ && MathF.Abs(hz - tunedHz) < 0.003f * tunedHz) return;
        tunedHz = hz;
        tunedQ = q;
        float g = MathF.Tan(MathF.PI * hz / rate);
        k = 1f / q;
        a1 = 1f / (1f + g * (g + k));
        a2 = g * a1;
        a3 = g * a2;
    }

    public float Low(float x) => Run(x).low;

    public float Band(float x) => k * Run(x).band;

    public float High(float x)
    {
        var (low, band) = Run(x);
        return x - k * band - low;
    }

    private (float low, float band) Run(float x)
    {
        float v3 = x - ic2;
        float v1 = a1 * ic1 + a2 * v3;
        float v2 = ic2 + a2 * ic1 + a3 * v3;
        ic1 = 2f * v1 - ic1;
        ic2 = 2f * v2 - ic2;
        return (v2, v1);
    }
}
