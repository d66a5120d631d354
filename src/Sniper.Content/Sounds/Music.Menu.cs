/*
 * Builds the menu's music loop. MusicMenu hands tempo and bar count to Later, which returns the
 * clip at once and runs ComposeMenu on the thread pool. ComposeMenu places notes by beat, four to
 * a bar, then mixes, saturates and finishes. The chord and root tables need one entry for each of
 * the eight bars.
 */
using Sniper.Engine.Audio;
using Sniper.Engine.Audio.Synthesis;

namespace Sniper.Content.Sounds;

internal static partial class Music
{
    /// <summary>
    /// Calm and a little wistful: A minor at 84 BPM, eight bars (Am F C G Am F Dm E). Pads and a plucked
    /// arpeggio throughout, a soft half-time beat from bar 3, a tune over bars 5 to 8 that the loop resolves.
    /// </summary>
    public static AudioClip MusicMenu() => Later(nameof(MusicMenu), bpm: 84f, bars: 8, ComposeMenu);

    private static AudioClip ComposeMenu(Synth s, Song song)
    {
        // Note numbers, voiced so neighbours move little: Am 57 60 64 to F 57 60 65 shifts one
        // voice a semitone.
        int[][] chords = [[57, 60, 64], [57, 60, 65], [55, 60, 64], [55, 59, 62], [57, 60, 64], [57, 60, 65], [57, 62, 65], [56, 59, 64]];
        int[] roots = [45, 41, 48, 43, 45, 41, 38, 40];
        int[] arpeggio = [0, 1, 2, 3, 2, 1, 4, 2];
        var kick = Instruments.Kick(s);
        var snare = Instruments.Snare(s);
        var hat = Instruments.Hat(s, 0.03f);
        var openHat = Instruments.Hat(s, 0.2f);
        var pad = Song.Reusing((int note) => Instruments.Pad(s, note, song.Seconds(4f), 1500f));
        var pluck = Song.Reusing((int note) => Instruments.Pluck(s, note, 0.7f));
        var bass = Song.Reusing(((int note, float beats) n) => Instruments.Bass(s, n.note, song.Seconds(n.beats), 380f, 300f));

        for (int bar = 0; bar < chords.Length; bar++)
        {
            float b = bar * 4f;
            var chord = chords[bar];
            foreach (int note in chord) song.Add(pad(note), b, 0.16f, reverb: 0.5f);
            song.Add(bass((roots[bar], 2.75f)), b, 0.55f);
            // The fifth above the root fills the bar's last beat, after the root's 2.75 beats end.
            song.Add(bass((roots[bar] + 7, 0.9f)), b + 3f, 0.4f);

            // Five tones, since arpeggio indexes 0 to 4; bar 0 plays 69 72 76 81 76 72 84 76.
            int[] tones = [chord[0] + 12, chord[1] + 12, chord[2] + 12, chord[0] + 24, chord[1] + 24];
            for (int i = 0; i < arpeggio.Length; i++)
                song.Add(pluck(tones[arpeggio[i]]), b + i * 0.5f, i % 2 == 0 ? 0.13f : 0.09f, reverb: 0.6f);

            if (bar < 2) continue;
            song.Add(kick, b, 0.42f);
            song.Add(kick, b + 2.5f, 0.3f);
            // From bar index 4 the last closed hat is left out, because the open hat sounds at
            // that beat, 3.5.
            for (int i = 0; i < 8; i++)
                if (bar < 4 || i != 7) song.Add(hat, b + i * 0.5f, i % 2 == 0 ? 0.12f : 0.07f);
            if (bar < 4) continue;
            song.Add(snare, b + 2f, 0.35f, reverb: 0.4f);
            song.Add(openHat, b + 3.5f, 0.08f, reverb: 0.3f);
        }

        (float beat, float beats, int note)[] tune =
        [
            (16f, 2f, 76), (18f, 1f, 74), (19f, 1f, 72),
            (20f, 2f, 69), (22f, 2f, 72),
            (24f, 1.5f, 74), (25.5f, 0.5f, 77), (26f, 2f, 76),
            (28f, 2f, 71), (30f, 1f, 68), (31f, 1f, 71),
        ];
        // Beats count from the loop's start: 16 opens bar index 4, and the last note ends at 32,
        // the loop's end.
        foreach (var (beat, beats, note) in tune)
            song.Add(Instruments.Lead(s, note, song.Seconds(beats), 0.3f), beat, 0.32f, reverb: 0.6f);

        var mix = song.Mix(room: 0.8f, damping: 0.45f, wet: 0.9f);
        Dsp.Saturate(mix, 1.2f);
        return s.Finish(mix, 0.7f);
    }
}
