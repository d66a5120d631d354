namespace Sniper.Engine.Audio.Synthesis;

/// <summary>
/// A loop of bars that notes are laid into by beat. Whatever rings past the last bar wraps round to the
/// first, as it does when the piece loops, and the shared reverb runs in a loop too: the piece has no seam.
/// </summary>
public sealed class Song
{
    private readonly Synth synth;
    private readonly float beatSeconds;
    private readonly float[] dry;
    private readonly float[] send;

    public Song(Synth synth, float bpm, int bars, int beatsPerBar = 4)
    {
        this.synth = synth;
        beatSeconds = 60f / bpm;
        dry = synth.Buffer(bars * beatsPerBar * beatSeconds);
        send = new float[dry.Length];
    }

    /// <summary>Samples in the loop, and in its mix.</summary>
    public int Length => dry.Length;

    public float Seconds(float beats) => beats * beatSeconds;

    /// <summary>Lays a rendered sound in at a beat, with part of it (<paramref name="reverb"/>) sent to the room.</summary>
    public void Add(float[] sound, float beat, float gain, float reverb = 0f)
    {
        int at = synth.Samples(Seconds(beat));
        Dsp.AddWrapped(dry, sound, at, gain);
        if (reverb > 0f) Dsp.AddWrapped(send, sound, at, gain * reverb);
    }

    /// <summary>Renders each distinct note once: a repeated note reuses the first rendering.</summary>
    public static Func<TKey, float[]> Reusing<TKey>(Func<TKey, float[]> render) where TKey : notnull
    {
        var rendered = new Dictionary<TKey, float[]>();
        return key => rendered.TryGetValue(key, out var sound) ? sound : rendered[key] = render(key);
    }

    public float[] Mix(float room, float damping, float wet)
    {
        var reverb = new Reverb(synth.Rate, room, damping);
        var tail = Dsp.Run(send, reverb.Process, looped: true);
        var mix = new float[dry.Length];
        for (int i = 0; i < mix.Length; i++) mix[i] = dry[i] + wet * tail[i];
        return mix;
    }
}
