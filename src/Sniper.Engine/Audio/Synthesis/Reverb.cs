/*
 * Produces only the reverberant part of a signal, one sample per Process call; Song.Mix and
 * Synth.Space add the dry sound themselves. The input feeds the combs side by side, and their
 * summed output runs through the allpasses in turn. The delay lines keep state between calls, so
 * samples must come in order and separate signals need separate instances.
 */
namespace Sniper.Engine.Audio.Synthesis;

/// <summary>A small mono room: four damped feedback combs in parallel, then two allpass diffusers.</summary>
public sealed class Reverb
{
    private static readonly int[] combLengths = [1116, 1188, 1277, 1356];
    private static readonly int[] allpassLengths = [556, 441];

    private readonly Line[] combs;
    private readonly Line[] allpasses;
    private readonly float feedback;
    private readonly float damping;

    /// <param name="size">0..1: how long the tail rings.</param>
    /// <param name="damping">0..1: how fast the tail loses its highs.</param>
    public Reverb(int rate, float size, float damping)
    {
        float scale = rate / 44100f;
        combs = combLengths.Select(n => new Line((int)(n * scale))).ToArray();
        allpasses = allpassLengths.Select(n => new Line((int)(n * scale))).ToArray();
        // Runs from 0.7 at size 0 to 0.98 at size 1, staying below 1 so the echoes die out.
        feedback = 0.7f + 0.28f * size;
        this.damping = damping;
    }

    public float Process(float x)
    {
        x *= 0.25f;
        float sum = 0f;
        foreach (var c in combs)
        {
            float y = c.Read();
            // Low-passes the feedback: damping 0 passes y unchanged, values nearer 1 dull each
            // round more.
            c.Store = y + (c.Store - y) * damping;
            c.Write(x + c.Store * feedback);
            sum += y;
        }
        foreach (var a in allpasses)
        {
            float y = a.Read();
            a.Write(sum + y * 0.5f);
            sum = y - sum;
        }
        return sum;
    }

    private sealed class Line(int length)
    {
        private readonly float[] buffer = new float[Math.Max(1, length)];
        private int index;

        public float Store;

        public float Read() => buffer[index];

        public void Write(float v)
        {
            buffer[index] = v;
            if (++index == buffer.Length) index = 0;
        }
    }
}
