/*
 * Hands a composing callback to the shared song maker, which supplies the synth and the song to
 * fill. The callback sets out the harmony as one table entry per bar, makes the instruments, then
 * walks the bars adding pads, bass, drums and plucks at absolute beat positions. The tune is laid
 * over that from its own list, and the mix is saturated and finished last.
 */
using Sniper.Engine.Audio;
using Sniper.Engine.Audio.Synthesis;

namespace Sniper.Content.Sounds;

internal static partial class Music
{
    /// <summary>
    /// Tense and driving: E minor at 120 BPM, twelve bars (Em Em C C Am Am B B Em F Em B). A pulsing
    /// eighth-note bass, dark pads under a high note that rubs against the chords, a pushing beat with
    /// booms at the section starts, a tom fill into the loop, a nervous tune in bars 5 to 8 and ticking
    /// plucks in bars 9 to 12.
    /// </summary>
    public static AudioClip MusicLevel() => Later(nameof(MusicLevel), bpm: 120f, bars: 12, ComposeLevel);

    private static AudioClip ComposeLevel(Synth s, Song song)
    {
        // One row per bar, matching the 12 bars asked for. The roots and strain tables are read
        // with the same index, so all three must stay equally long.
        int[][] chords =
        [
            [52, 55, 59], [52, 55, 59], [52, 55, 60], [52, 55, 60], [52, 57, 60], [52, 57, 60],
            [51, 54, 59], [51, 54, 59], [52, 55, 59], [53, 57, 60], [52, 55, 59], [51, 54, 59],
        ];
        int[] roots = [40, 40, 36, 36, 45, 45, 35, 35, 40, 41, 40, 35];
        int[] strain = [71, 71, 71, 71, 72, 72, 72, 72, 71, 72, 71, 71];
        // Semitones above the bar's root, one per eighth note: root 40 plays 40, 40, 52, 40, 40,
        // 52, 40, 47.
        int[] pulse = [0, 0, 12, 0, 0, 12, 0, 7];
        int[] ticks = [0, 1, 2, 1];
        float[] fill = [220f, 200f, 180f, 160f, 140f, 125f, 110f, 100f];
        var kick = Instruments.Kick(s);
        var snare = Instruments.Snare(s);
        var hat = Instruments.Hat(s, 0.02f);
        var openHat = Instruments.Hat(s, 0.12f);
        var boom = Instruments.Boom(s);
        // The note is the only key, so length and tone must stay the same for each use; four beats
        // at 120 BPM last 2 seconds.
        var pad = Song.Reusing((int note) => Instruments.Pad(s, note, song.Seconds(4f), 800f));
        var strained = Song.Reusing((int note) => Instruments.Pad(s, note, song.Seconds(4f), 2200f));
        var bass = Song.Reusing((int note) => Instruments.Bass(s, note, song.Seconds(0.45f), 500f, 1400f));
        var tick = Song.Reusing((int note) => Instruments.Pluck(s, note, 0.5f));
        var tom = Song.Reusing((float hz) => Instruments.Tom(s, hz));

        for (int bar = 0; bar < chords.Length; bar++)
        {
            float b = bar * 4f;
            var chord = chords[bar];
            foreach (int note in chord) song.Add(pad(note), b, 0.13f, reverb: 0.5f);
            song.Add(strained(strain[bar]), b, 0.07f, reverb: 0.7f);
            for (int i = 0; i < pulse.Length; i++)
                song.Add(bass(roots[bar] + pulse[i]), b + i * 0.5f, 0.4f);

            // Sixteenth 14 falls on beat 3.5, where the open hat plays instead.
            for (int i = 0; i < 16; i++)
                if (i != 14) song.Add(hat, b + i * 0.25f, i % 4 == 0 ? 0.14f : i % 2 == 0 ? 0.1f : 0.06f);
            song.Add(openHat, b + 3.5f, 0.1f, reverb: 0.3f);
            if (bar % 8 == 0) song.Add(boom, b, 0.5f, reverb: 0.6f);
            song.Add(kick, b, 0.6f);
            song.Add(kick, b + 2f, 0.5f);
            if (bar >= 2) song.Add(kick, b + 1.5f, 0.45f);
            if (bar >= 2) song.Add(snare, b + 1f, 0.45f, reverb: 0.3f);
            // The last bar trades its second snare for eight falling toms, from beat 2 to 3.75,
            // leading back to bar 1.
            if (bar == 11)
                for (int i = 0; i < fill.Length; i++) song.Add(tom(fill[i]), b + 2f + i * 0.25f, 0.4f, reverb: 0.3f);
            else if (bar >= 2) song.Add(snare, b + 3f, 0.45f, reverb: 0.3f);

            if (bar < 8) continue;
            // Two octaves above the pad chord: 52, 55, 59 becomes 76, 79, 83.
            int[] tones = [chord[0] + 24, chord[1] + 24, chord[2] + 24];
            for (int i = 0; i < 16; i++)
                song.Add(tick(tones[ticks[i % 4]]), b + i * 0.25f, 0.06f, reverb: 0.4f);
        }

        (float beat, float beats, int note)[] tune =
        [
            (16f, 1.5f, 76), (17.5f, 0.5f, 77), (18f, 1f, 76), (19f, 1f, 74),
            (20f, 3f, 72), (23f, 1f, 71),
            (24f, 1.5f, 71), (25.5f, 0.5f, 72), (26f, 2f, 75),
            (28f, 2f, 78), (30f, 2f, 75),
        ];
        // Made afresh for each entry because length varies as well as pitch: note 76 is held for
        // 1.5 beats and then for 1.
        foreach (var (beat, beats, note) in tune)
            song.Add(Instruments.Lead(s, note, song.Seconds(beats), 0.7f), beat, 0.26f, reverb: 0.5f);

        var mix = song.Mix(room: 0.7f, damping: 0.5f, wet: 0.8f);
        Dsp.Saturate(mix, 1.5f);
        return s.Finish(mix, 0.7f);
    }
}
