using Sniper.Engine.Audio;
using Sniper.Engine.Audio.Synthesis;

namespace Sniper.Content.Sounds;

/// <summary>Engines, steps and the interface's click.</summary>
internal static class WorldSounds
{
    /// <summary>A soft, short tick for buttons.</summary>
    public static AudioClip ButtonClick()
    {
        var s = new Synth(nameof(ButtonClick), 44100);
        var click = s.Buffer(0.08f);
        var body = s.Oscillator();
        var overtone = s.Oscillator();
        s.Layer(click, 0f, 0.08f, t =>
            body.Sine(Env.Glide(1900f, 1150f, t, 0.012f)) * Env.Hit(t, 0.0004f, 0.011f)
            + 0.25f * overtone.Sine(3800f) * Env.Hit(t, 0.0003f, 0.004f));
        s.Tick(click, 0f, 6000f, 0.0007f, 0.3f);
        Dsp.FadeOut(click, s.Samples(0.01f));
        return s.Finish(click, 0.5f);
    }

    /// <summary>The head-shot cue: a bright metallic ding over a short knock.</summary>
    public static AudioClip HeadshotDing()
    {
        var s = new Synth(nameof(HeadshotDing), 44100);
        var ding = s.Buffer(0.35f);
        var bell = s.Oscillator();
        var partial = s.Oscillator();
        s.Layer(ding, 0f, 0.35f, t =>
            bell.Sine(2350f) * Env.Hit(t, 0.001f, 0.12f)
            + 0.4f * partial.Sine(5870f) * Env.Hit(t, 0.0005f, 0.05f));
        s.Tick(ding, 0f, 2500f, 0.002f, 0.6f);
        Dsp.FadeOut(ding, s.Samples(0.03f));
        return s.Finish(ding, 0.6f);
    }

    /// <summary>A boot on dirt and gravel: the heel, the crunch, the sole.</summary>
    public static AudioClip Footstep()
    {
        var s = new Synth(nameof(Footstep), 44100);
        var dry = s.Buffer(0.35f);
        s.Thump(dry, 0f, 120f, 55f, 0.03f, 0.022f, 0.8f);
        s.Blast(dry, 0f, 0.002f, 0.025f, 1200f, 300f, 0.05f, 0.5f);
        s.Grains(dry, 0.012f, 0.14f, 14, 1200f, 4500f, 0.35f);
        s.Scrape(dry, 0.02f, 0.09f, 900f, 600f, 1.2f, 0.15f, 0.8f);
        var step = s.Space(dry, 0.2f, 0.05f);
        Dsp.FadeOut(step, s.Samples(0.05f));
        return s.Finish(step, 0.55f);
    }

    /// <summary>
    /// A four-cylinder engine at a steady 1800 rpm, two seconds that loop without a seam: every firing
    /// pulse wraps round the end, every tone fits a whole number of cycles and the filters run in a loop.
    /// Raise the source's pitch for revs.
    /// </summary>
    public static AudioClip CarEngine()
    {
        const float loop = 2f;
        const float firing = 60f;      // firings a second: 1800 rpm, two per turn
        var s = new Synth(nameof(CarEngine), 22050);
        var engine = s.Buffer(loop);
        float[] cylinders = [1f, 0.86f, 1.08f, 0.9f];
        var pulse = FiringPulse(s);
        var uneven = s.Noise();
        int firings = (int)(firing * loop);
        for (int k = 0; k < firings; k++)
        {
            int at = (int)MathF.Round(k * engine.Length / (float)firings) + (int)(uneven.Next() * 3f);
            Dsp.AddWrapped(engine, pulse, at, cylinders[k % 4] * (1f + 0.12f * uneven.Next()));
        }

        var noise = s.Noise();
        var intake = new float[engine.Length];
        for (int i = 0; i < intake.Length; i++) intake[i] = noise.Next();
        var breathe = s.Filter(700f);
        intake = Dsp.Run(intake, x => breathe.Low(x), looped: true);
        var crank = s.Oscillator();
        var whine = s.Oscillator();
        float dt = 1f / s.Rate;
        for (int i = 0; i < engine.Length; i++)
        {
            float t = i * dt;
            float rhythm = 0.7f + 0.3f * MathF.Sin(Oscillator.Tau * firing * t);
            engine[i] += 0.35f * intake[i] * rhythm + 0.12f * crank.Sine(firing / 2f) + 0.02f * whine.Sine(firing * 5.5f);
        }

        var body = s.Filter(900f, 0.8f);
        engine = Dsp.Run(engine, x => body.Low(x), looped: true);
        Dsp.Saturate(engine, 1.8f);
        return s.Finish(engine, 0.8f);
    }

    // One cylinder's bang through the exhaust: two damped resonances and a puff of noise.
    private static float[] FiringPulse(Synth s)
    {
        var pulse = s.Buffer(0.06f);
        var low = s.Oscillator();
        var high = s.Oscillator();
        var noise = s.Noise();
        s.Layer(pulse, 0f, 0.06f, t =>
            low.Sine(95f) * MathF.Exp(-t / 0.007f)
            + 0.45f * high.Sine(240f) * MathF.Exp(-t / 0.0035f)
            + 0.2f * noise.Next() * MathF.Exp(-t / 0.002f));
        return pulse;
    }
}
