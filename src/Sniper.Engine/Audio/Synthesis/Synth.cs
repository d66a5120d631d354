namespace Sniper.Engine.Audio.Synthesis;

/// <summary>
/// The workbench one clip is built on: its sample rate, its own seeded noise streams (from the clip's
/// name, so every build is the same) and the common layers sounds are made of.
/// </summary>
public sealed partial class Synth(string name, int rate)
{
    private readonly uint seed = Hash(name);
    private uint streams;

    public string Name { get; } = name;
    public int Rate { get; } = rate;

    public int Samples(float seconds) => (int)MathF.Round(seconds * Rate);

    public float[] Buffer(float seconds) => new float[Samples(seconds)];

    /// <summary>A fresh noise stream; the n-th stream of a clip is the same on every build.</summary>
    public Noise Noise() => new(seed ^ (++streams * 0x9E3779B9u));

    public Oscillator Oscillator(float phase = 0f) => new(Rate, phase);

    public Svf Filter(float hz, float q = 0.707f)
    {
        var f = new Svf(Rate);
        f.Tune(hz, q);
        return f;
    }

    public OnePole Smoother(float hz) => new(hz, Rate);

    /// <summary>A slow random control signal with its own noise stream.</summary>
    public Wander Wander(float hz) => new(Noise(), hz, Rate);

    /// <summary>Normalizes to <paramref name="peak"/> and wraps the samples up as the clip.</summary>
    public AudioClip Finish(float[] samples, float peak)
    {
        Dsp.Normalize(samples, peak);
        return new AudioClip(Name, Rate, samples);
    }

    private static uint Hash(string text)
    {
        uint h = 2166136261;
        foreach (char c in text) h = (h ^ c) * 16777619;
        return h;
    }
}
