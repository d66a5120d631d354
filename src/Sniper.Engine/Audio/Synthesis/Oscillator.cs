namespace Sniper.Engine.Audio.Synthesis;

/// <summary>
/// A phase accumulator. Saw and square are band-limited with polyBLEP so high notes do not alias;
/// each call returns the current value and advances by one sample at the given frequency.
/// </summary>
public struct Oscillator(int rate, float phase = 0f)
{
    public const float Tau = MathF.PI * 2f;

    private readonly float sampleTime = 1f / rate;
    private float phase = phase;

    public float Sine(float hz)
    {
        float v = MathF.Sin(Tau * phase);
        Advance(hz * sampleTime);
        return v;
    }

    public float Saw(float hz)
    {
        float step = hz * sampleTime;
        float v = 2f * phase - 1f - Blep(phase, step);
        Advance(step);
        return v;
    }

    public float Square(float hz, float width = 0.5f)
    {
        float step = hz * sampleTime;
        float v = (phase < width ? 1f : -1f) + Blep(phase, step) - Blep(Wrap(phase - width), step);
        Advance(step);
        return v;
    }

    public float Triangle(float hz)
    {
        float v = 4f * MathF.Abs(phase - 0.5f) - 1f;
        Advance(hz * sampleTime);
        return v;
    }

    private void Advance(float step) => phase = Wrap(phase + step);

    private static float Wrap(float p) => p - MathF.Floor(p);

    // Smooths the jump of a wave that steps at phase 0.
    private static float Blep(float t, float step)
    {
        if (t < step)
        {
            t /= step;
            return t + t - t * t - 1f;
        }
        if (t > 1f - step)
        {
            t = (t - 1f) / step;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
