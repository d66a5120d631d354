using Sniper.Engine.Audio;
using Sniper.Engine.Audio.Synthesis;

namespace Sniper.Content.Sounds;

/// <summary>The two music loops, each a <see cref="Song"/> of bars.</summary>
internal static partial class Music
{
    private const int Rate = 22050;

    // The loop's length is known from its bars, so the clip is handed out at once and composed on the thread pool.
    private static AudioClip Later(string name, float bpm, int bars, Func<Synth, Song, AudioClip> compose)
    {
        var synth = new Synth(name, Rate);
        var song = new Song(synth, bpm, bars);
        return AudioClip.MadeLater(name, Rate, song.Length, () => compose(synth, song));
    }
}
