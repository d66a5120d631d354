using Sniper.Engine.Audio;
using Sniper.Engine.Audio.Synthesis;
using Sniper.Engine.Core;

namespace Sniper.Content.Sounds;

/// <summary>The voices of zombies, hostages and frightened civilians.</summary>
internal static class CreatureSounds
{
    // A zombie's throat is big and slack: every formant sits lower than a living one's.
    private const float ZombieThroat = 0.82f;

    /// <summary>A low, rasping moan that swells, wobbles and sinks, "uhh-aaah-ooh".</summary>
    public static AudioClip ZombieGroan()
    {
        const float length = 1.25f;
        return Synth.Voice(nameof(ZombieGroan), length, new VocalShape
        {
            Pitch = t => 88f * (1f + 0.14f * Env.Bell(t, 0.7f)) * MathX.Lerp(1f, 0.72f, (t - 0.6f) / 0.6f)
                * (1f + 0.035f * MathF.Sin(Oscillator.Tau * 5.3f * t)),
            Vowel = t => (t < 0.5f ? Vowel.Lerp(Vowel.Uh, Vowel.A, t / 0.5f) : Vowel.Lerp(Vowel.A, Vowel.U, (t - 0.5f) / 0.7f))
                .Scaled(ZombieThroat),
            Level = t => Env.Adsr(t, length - 0.35f, 0.14f, 0.3f, 0.8f, 0.35f),
            Rough = 0.55f, Jitter = 0.04f, Growl = 0.45f, Breath = 0.25f,
        }, drive: 2.2f, room: 0.08f, peak: 0.85f);
    }

    /// <summary>
    /// The huge one's groan: an octave under a zombie's, slow, from a throat far bigger still, that ends in a
    /// rattling growl which shakes the room.
    /// </summary>
    public static AudioClip SuperZombieGroan()
    {
        const float length = 2.4f;
        return Synth.Voice(nameof(SuperZombieGroan), length, new VocalShape
        {
            Pitch = t => 46f * (1f + 0.2f * Env.Bell(t, 1.4f)) * MathX.Lerp(1f, 0.8f, (t - 1.4f) / 1f)
                * (1f + 0.06f * MathF.Sin(Oscillator.Tau * 3.1f * t)),
            Vowel = t => (t < 1f ? Vowel.Lerp(Vowel.U, Vowel.A, t) : Vowel.Lerp(Vowel.A, Vowel.Uh, (t - 1f) / 1.4f)).Scaled(0.62f),
            Level = t => Env.Adsr(t, length - 0.5f, 0.35f, 0.4f, 0.85f, 0.5f),
            Rough = 0.75f, Jitter = 0.06f, Growl = 0.8f, Breath = 0.2f,
        }, drive: 3.2f, room: 0.22f, peak: 0.9f);
    }

    /// <summary>A harsh shriek that climbs fast and tears at the top.</summary>
    public static AudioClip ZombieScream()
    {
        const float length = 1.35f;
        return Synth.Voice(nameof(ZombieScream), length, new VocalShape
        {
            Pitch = t => Env.Glide(210f, 520f, t, 0.45f) * MathX.Lerp(1f, 0.8f, (t - 1f) / 0.35f)
                * (1f + 0.03f * MathF.Sin(Oscillator.Tau * 7.5f * t)),
            Vowel = t => Vowel.Lerp(Vowel.Uh, Vowel.Ae, t / 0.5f).Scaled(0.92f),
            Level = t => Env.Adsr(t, length - 0.3f, 0.06f, 0.2f, 0.85f, 0.3f),
            Rough = 0.7f, Jitter = 0.05f, Growl = 0.3f, Breath = 0.45f, Bright = 0.8f,
        }, drive: 4.5f, room: 0.1f, peak: 0.9f);
    }

    /// <summary>A swipe through the air, the blow landing, and a snarl with it.</summary>
    public static AudioClip ZombieAttack()
    {
        var s = new Synth(nameof(ZombieAttack), 44100);
        var attack = s.Buffer(0.8f);
        s.Scrape(attack, 0f, 0.24f, 350f, 2400f, 1.3f, 1f, 0.2f);
        s.Thump(attack, 0.2f, 110f, 50f, 0.04f, 0.055f, 1f);
        s.Blast(attack, 0.2f, 0.001f, 0.045f, 2500f, 250f, 0.08f, 0.7f);
        s.Grains(attack, 0.2f, 0.28f, 6, 900f, 3000f, 0.3f);
        s.Vocal(attack, 0.02f, 0.5f, new VocalShape
        {
            Pitch = t => Env.Glide(150f, 115f, t, 0.5f),
            Vowel = t => Vowel.Lerp(Vowel.A, Vowel.Uh, t / 0.4f).Scaled(ZombieThroat),
            Level = t => 0.6f * Env.Adsr(t, 0.35f, 0.03f, 0.1f, 0.8f, 0.15f),
            Rough = 0.8f, Jitter = 0.06f, Growl = 0.5f, Breath = 0.4f,
        });
        return s.FinishVoice(attack, drive: 2.5f, room: 0.06f, peak: 0.9f);
    }

    /// <summary>A terrified human scream, high and shaking.</summary>
    public static AudioClip HostageScream()
    {
        const float length = 1.5f;
        // A screaming mouth opens its first resonance up to the second harmonic: shrill, not a whistle.
        var open = new Vowel(1500f, 2100f, 3300f);
        var tight = new Vowel(1300f, 2400f, 3400f);
        return Synth.Voice(nameof(HostageScream), length, new VocalShape
        {
            Pitch = t => Env.Glide(560f, 820f, t, 0.15f) * MathX.Lerp(1f, 0.78f, (t - 1.05f) / 0.45f)
                * (1f + 0.025f * MathF.Sin(Oscillator.Tau * 6.2f * t)),
            Vowel = t => Vowel.Lerp(open, tight, t / length),
            Level = t => Env.Adsr(t, 1.1f, 0.05f, 0.2f, 0.85f, 0.4f),
            Rough = 0.15f, Jitter = 0.015f, Breath = 0.25f, Bright = 1f, Focus = 0.6f,
        }, drive: 3f, room: 0.1f, peak: 0.85f);
    }

    /// <summary>A short cry of fright, "ah-aah!": a gasp that breaks into a yelp and falls away.</summary>
    public static AudioClip CivilianCry()
    {
        const float length = 0.8f;
        return Synth.Voice(nameof(CivilianCry), length, new VocalShape
        {
            Pitch = t => (t < 0.12f ? 330f : Env.Glide(420f, 600f, t - 0.12f, 0.1f) * MathX.Lerp(1f, 0.7f, (t - 0.35f) / 0.45f))
                * (1f + 0.02f * MathF.Sin(Oscillator.Tau * 6.8f * t)),
            Vowel = t => Vowel.Lerp(Vowel.Uh, Vowel.A, t / 0.2f),
            Level = t => (t < 0.12f ? 0.5f : 1f) * Env.Adsr(t, 0.5f, 0.02f, 0.12f, 0.8f, 0.3f),
            Rough = 0.2f, Jitter = 0.02f, Breath = 0.35f, Bright = 0.7f,
        }, drive: 2.5f, room: 0.08f, peak: 0.8f);
    }
}
