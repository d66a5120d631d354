namespace Sniper.Engine.Audio.Synthesis;

/// <summary>Whole-buffer operations: mixing, effects, shaping the level.</summary>
public static class Dsp
{
    /// <summary>
    /// Runs a stateful effect over the buffer into a new one. A looped buffer is run twice and the second
    /// pass kept, so the effect's state at the start is the one the end leaves behind and the loop has no seam.
    /// </summary>
    public static float[] Run(float[] input, Func<float, float> effect, bool looped)
    {
        if (looped)
            foreach (float x in input) effect(x);
        var output = new float[input.Length];
        for (int i = 0; i < input.Length; i++) output[i] = effect(input[i]);
        return output;
    }

    /// <summary>Adds <paramref name="source"/> at <paramref name="offset"/>; what runs past the end wraps to the start.</summary>
    public static void AddWrapped(float[] target, float[] source, int offset, float gain)
    {
        int n = target.Length;
        int j = ((offset % n) + n) % n;
        for (int i = 0; i < source.Length; i++)
        {
            target[j] += source[i] * gain;
            if (++j == n) j = 0;
        }
    }

    /// <summary>Adds <paramref name="source"/> at <paramref name="offset"/>, dropping what runs past the end.</summary>
    public static void Add(float[] target, float[] source, int offset, float gain)
    {
        int n = Math.Min(source.Length, target.Length - offset);
        for (int i = 0; i < n; i++) target[offset + i] += source[i] * gain;
    }

    /// <summary>Soft saturation: louder and rounder peaks; <paramref name="drive"/> 1 is mild, 4 is harsh.</summary>
    public static void Saturate(float[] buffer, float drive)
    {
        float norm = 1f / MathF.Tanh(drive);
        for (int i = 0; i < buffer.Length; i++) buffer[i] = MathF.Tanh(buffer[i] * drive) * norm;
    }

    /// <summary>Scales the buffer so its largest sample is <paramref name="peak"/>.</summary>
    public static void Normalize(float[] buffer, float peak)
    {
        float max = 0f;
        foreach (float x in buffer) max = Math.Max(max, MathF.Abs(x));
        if (max <= 0f) return;
        float gain = peak / max;
        for (int i = 0; i < buffer.Length; i++) buffer[i] *= gain;
    }

    /// <summary>Fades the last <paramref name="samples"/> to silence so a tail never ends in a click.</summary>
    public static void FadeOut(float[] buffer, int samples)
    {
        samples = Math.Min(samples, buffer.Length);
        int start = buffer.Length - samples;
        for (int i = 0; i < samples; i++)
        {
            float u = 1f - (i + 1f) / samples;
            buffer[start + i] *= u * u;
        }
    }
}
