using Sniper.Engine.Audio;
using Sniper.Engine.Audio.Synthesis;

namespace Sniper.Content.Sounds;

/// <summary>The sounds of money: a purchase and a chest that opens.</summary>
internal static class RewardSounds
{
    /// <summary>Two bright coin notes, a fifth apart.</summary>
    public static AudioClip Purchase() => Chime(nameof(Purchase), [1318.5f, 1975.5f], 0.07f, 0.45f);

    /// <summary>A rising three-note arpeggio.</summary>
    public static AudioClip ChestOpen() => Chime(nameof(ChestOpen), [784f, 988f, 1318.5f], 0.09f, 0.7f);

    private static AudioClip Chime(string name, float[] notes, float gap, float length)
    {
        var s = new Synth(name, 44100);
        var buffer = s.Buffer(length);
        for (int i = 0; i < notes.Length; i++)
        {
            var tone = s.Oscillator();
            var shimmer = s.Oscillator();
            float pitch = notes[i];
            s.Layer(buffer, i * gap, length - i * gap, t =>
                (tone.Sine(pitch) + 0.3f * shimmer.Sine(pitch * 2.01f)) * Env.Hit(t, 0.002f, 0.16f));
        }
        Dsp.FadeOut(buffer, s.Samples(0.03f));
        return s.Finish(buffer, 0.45f);
    }
}
