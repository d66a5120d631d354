using Sniper.Engine;
using Sniper.Engine.Audio;
using Sniper.Engine.Audio.Synthesis;
using Sniper.Engine.Core;

namespace Sniper.Kit;

/// <summary>
/// The kit's own sounds: shots, the mechanics of a rifle, a blast and a death cry. Kit components ask the
/// world's asset library for them by these names; a game that registers a sound under one of the names
/// replaces the kit's, and a world where nothing is registered gets the kit's own.
/// </summary>
public static class KitSounds
{
    /// <summary>The world's sound of that name, the kit's own <paramref name="recipe"/> when the game registered none.</summary>
    public static AudioClip In(World world, string name, Func<AudioClip> recipe) => world.Assets.Clip(name, recipe);

    public static AudioClip RifleShot()
    {
        var s = new Synth(nameof(RifleShot), 44100);
        var dry = s.Buffer(0.9f);
        s.Crack(dry, 0f, 0.0006f, 0.8f);
        s.Thump(dry, 0f, 170f, 50f, 0.06f, 0.06f, 0.9f);
        s.Blast(dry, 0f, 0.0005f, 0.05f, 9000f, 700f, 0.12f, 0.9f);
        s.Blast(dry, 0.003f, 0.01f, 0.2f, 2200f, 300f, 0.5f, 0.3f);
        var shot = s.Space(dry, 0.5f, 0.22f, (0.12f, 0.22f, 2000f), (0.31f, 0.1f, 1200f));
        Dsp.Saturate(shot, 2.5f);
        Dsp.FadeOut(shot, s.Samples(0.15f));
        return s.Finish(shot, 0.95f);
    }

    /// <summary>Heavier than the rifle: a sharper crack, a deeper boom and a long tail rolling back from the hills.</summary>
    public static AudioClip SniperShot()
    {
        var s = new Synth(nameof(SniperShot), 44100);
        var dry = s.Buffer(2.6f);
        s.Crack(dry, 0f, 0.0009f, 1f);
        s.Thump(dry, 0f, 140f, 36f, 0.1f, 0.14f, 1.1f);
        s.Thump(dry, 0.002f, 75f, 30f, 0.25f, 0.3f, 0.6f);
        s.Blast(dry, 0f, 0.0005f, 0.08f, 10000f, 500f, 0.2f, 1f);
        s.Blast(dry, 0.004f, 0.02f, 0.45f, 1600f, 180f, 0.8f, 0.4f);
        s.Rumble(dry, 0.08f, 2.5f, 500f, 140f, 0.15f, 0.6f, 0.35f);
        var shot = s.Space(dry, 0.7f, 0.3f, (0.38f, 0.35f, 1800f), (0.85f, 0.22f, 1100f), (1.45f, 0.12f, 700f));
        Dsp.Saturate(shot, 3f);
        Dsp.FadeOut(shot, s.Samples(0.5f));
        return s.Finish(shot, 0.97f);
    }

    /// <summary>Magazine out and in, then the bolt back and home.</summary>
    public static AudioClip Reload()
    {
        var s = new Synth(nameof(Reload), 44100);
        var dry = s.Buffer(1.6f);
        s.Click(dry, 0.05f, 3800f, 0.015f, 0.5f);                       // release catch
        s.Scrape(dry, 0.09f, 0.2f, 1400f, 1000f, 2.5f, 0.35f, 0.6f);     // magazine slides out
        s.Scrape(dry, 0.62f, 0.09f, 1100f, 1800f, 2f, 0.35f, 0.6f);      // new magazine slides in
        s.Thump(dry, 0.71f, 220f, 90f, 0.02f, 0.025f, 0.7f);
        s.Click(dry, 0.71f, 2600f, 0.03f, 0.9f);                         // seated
        s.Click(dry, 0.76f, 4200f, 0.01f, 0.35f);                        // catch springs back
        s.Click(dry, 1.02f, 3000f, 0.02f, 0.55f);                        // bolt handle up
        s.Scrape(dry, 1.03f, 0.12f, 2400f, 3600f, 3f, 0.4f, 0.5f);       // bolt back
        s.Click(dry, 1.15f, 3300f, 0.025f, 0.6f);
        s.Scrape(dry, 1.27f, 0.05f, 3400f, 2200f, 3f, 0.35f, 0.4f);      // bolt forward
        s.Thump(dry, 1.32f, 260f, 110f, 0.02f, 0.02f, 0.6f);
        s.Click(dry, 1.32f, 2100f, 0.06f, 1f);                           // locked
        var reload = s.Space(dry, 0.3f, 0.08f);
        Dsp.FadeOut(reload, s.Samples(0.1f));
        return s.Finish(reload, 0.8f);
    }

    /// <summary>A dry fire: the trigger, then the striker on an empty chamber.</summary>
    public static AudioClip EmptyClick()
    {
        var s = new Synth(nameof(EmptyClick), 44100);
        var dry = s.Buffer(0.3f);
        s.Click(dry, 0f, 5200f, 0.006f, 0.25f);
        s.Click(dry, 0.03f, 2400f, 0.03f, 1f);
        s.Thump(dry, 0.03f, 320f, 160f, 0.01f, 0.012f, 0.35f);
        var click = s.Space(dry, 0.25f, 0.06f);
        Dsp.FadeOut(click, s.Samples(0.05f));
        return s.Finish(click, 0.7f);
    }

    /// <summary>A crack, the blast closing down to a deep rumble, falling debris, echoes.</summary>
    public static AudioClip Explosion()
    {
        var s = new Synth(nameof(Explosion), 44100);
        var dry = s.Buffer(2.3f);
        s.Crack(dry, 0f, 0.002f, 0.9f);
        s.Blast(dry, 0f, 0.001f, 0.32f, 6500f, 220f, 0.7f, 1f);
        s.Thump(dry, 0f, 75f, 28f, 0.45f, 0.5f, 1.3f);
        s.Rumble(dry, 0.03f, 2.25f, 220f, 70f, 0.05f, 0.75f, 0.9f);
        s.Grains(dry, 0.08f, 1.7f, 60, 800f, 5000f, 0.35f);
        var blast = s.Space(dry, 0.85f, 0.3f, (0.42f, 0.25f, 900f), (1f, 0.12f, 600f));
        Dsp.Saturate(blast, 3f);
        Dsp.FadeOut(blast, s.Samples(0.4f));
        return s.Finish(blast, 0.97f);
    }

    /// <summary>A short agonised cry that falls away into a gurgle.</summary>
    public static AudioClip DeathCry()
    {
        const float length = 1.4f;
        return Synth.Voice(nameof(DeathCry), length, new VocalShape
        {
            Pitch = t => (t < 0.12f ? Env.Glide(240f, 320f, t, 0.12f) : Env.Glide(320f, 85f, t - 0.12f, 1.2f))
                * (1f + 0.04f * MathF.Sin(Oscillator.Tau * 6f * t)),
            Vowel = t => (t < 0.6f ? Vowel.Lerp(Vowel.A, Vowel.O, t / 0.6f) : Vowel.Lerp(Vowel.O, Vowel.U, (t - 0.6f) / 0.8f))
                .Scaled(0.9f),
            Level = t => Env.Adsr(t, 1f, 0.02f, 0.25f, 0.65f, 0.4f) * Gurgle(t),
            Rough = 0.5f, Jitter = 0.05f, Growl = 0.35f, Breath = 0.3f,
        }, drive: 2f, room: 0.07f, peak: 0.85f);
    }

    // The throat's flutter as the breath runs out.
    private static float Gurgle(float t)
    {
        float depth = Math.Clamp((t - 0.5f) / 0.3f, 0f, 1f);
        return 1f - 0.5f * depth * (0.5f + 0.5f * MathF.Sin(Oscillator.Tau * 24f * t));
    }
}
