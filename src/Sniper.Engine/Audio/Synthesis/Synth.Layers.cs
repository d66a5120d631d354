namespace Sniper.Engine.Audio.Synthesis;

// The layers sounds are built from. Each adds into a buffer from a start time; what would run past the end is dropped.
public sealed partial class Synth
{
    /// <summary>Adds <paramref name="sample"/>(t), t in seconds since <paramref name="at"/>, for <paramref name="length"/> seconds.</summary>
    public void Layer(float[] buffer, float at, float length, Func<float, float> sample)
    {
        int start = Samples(at);
        int n = Math.Min(Samples(length), buffer.Length - start);
        float dt = 1f / Rate;
        for (int i = 0; i < n; i++) buffer[start + i] += sample(i * dt);
    }

    /// <summary>A body blow: a sine that glides down in pitch and dies away fast.</summary>
    public void Thump(float[] buffer, float at, float fromHz, float toHz, float glide, float decay, float gain)
    {
        var osc = Oscillator();
        Layer(buffer, at, decay * 8f, t => osc.Sine(Env.Glide(fromHz, toHz, t, glide)) * Env.Hit(t, 0.0008f, decay) * gain);
    }

    /// <summary>A burst of noise under a low-pass that closes from one cutoff to another: blasts, puffs, thuds.</summary>
    public void Blast(float[] buffer, float at, float attack, float decay, float fromHz, float toHz, float sweep, float gain)
    {
        var noise = Noise();
        var filter = new Svf(Rate);
        Layer(buffer, at, attack + decay * 8f, t =>
        {
            filter.Tune(Env.Glide(fromHz, toHz, t, sweep), 0.8f);
            return filter.Low(noise.Next()) * Env.Hit(t, attack, decay) * gain;
        });
    }

    /// <summary>Bright noise above <paramref name="fromHz"/>, dying away: hats, hiss, the sizzle of a snare.</summary>
    public void Hiss(float[] buffer, float at, float decay, float fromHz, float gain)
    {
        var noise = Noise();
        var filter = Filter(fromHz);
        Layer(buffer, at, decay * 7f, t => filter.High(noise.Next()) * Env.Hit(t, 0.0005f, decay) * gain);
    }

    /// <summary>Low rolling noise that swells and fades unevenly: thunder of a shot in the hills, the rumble of a blast.</summary>
    public void Rumble(float[] buffer, float at, float length, float fromHz, float toHz, float attack, float decay, float gain)
    {
        var noise = Noise();
        var swell = Wander(7f);
        var filter = new Svf(Rate);
        Layer(buffer, at, length, t =>
        {
            filter.Tune(Env.Glide(fromHz, toHz, t, length), 0.9f);
            return filter.Low(noise.Next()) * Env.Hit(t, attack, decay) * (0.35f + 0.65f * swell.Next()) * gain;
        });
    }

    /// <summary>Noise through a narrow band that glides over the length, with a grainy texture: slides, scrapes, swipes.</summary>
    public void Scrape(float[] buffer, float at, float length, float fromHz, float toHz, float q, float gain, float grit)
    {
        var noise = Noise();
        var grain = Wander(350f);
        var filter = new Svf(Rate);
        Layer(buffer, at, length, t =>
        {
            filter.Tune(Env.Glide(fromHz, toHz, t, length), q);
            float texture = 1f - grit + grit * 2f * grain.Next();
            return filter.Band(noise.Next()) * Env.Bell(t, length) * texture * gain;
        });
    }

    /// <summary>A tiny tick of noise around <paramref name="tone"/>: the attack of a click, a grain of gravel.</summary>
    public void Tick(float[] buffer, float at, float tone, float decay, float gain)
    {
        var noise = Noise();
        var filter = Filter(tone, 1.5f);
        Layer(buffer, at, decay * 7f, t => filter.Band(noise.Next()) * Env.Hit(t, 0.0002f, decay) * gain);
    }

    /// <summary>A metal click: a tick plus a short ring of three inharmonic partials.</summary>
    public void Click(float[] buffer, float at, float tone, float ring, float gain)
    {
        Tick(buffer, at, tone, 0.0012f, gain * 2.5f);
        var p1 = Oscillator();
        var p2 = Oscillator();
        var p3 = Oscillator();
        Layer(buffer, at, ring * 7f, t => gain * 0.5f * (
            p1.Sine(tone) * Env.Hit(t, 0.0005f, ring)
            + 0.6f * p2.Sine(tone * 1.51f) * Env.Hit(t, 0.0005f, ring * 0.7f)
            + 0.4f * p3.Sine(tone * 2.37f) * Env.Hit(t, 0.0005f, ring * 0.45f)));
    }

    /// <summary>The supersonic crack of a bullet: a sharp pressure step (an N-wave) and a spit of bright noise.</summary>
    public void Crack(float[] buffer, float at, float width, float gain)
    {
        var noise = Noise();
        var filter = Filter(3000f);
        Layer(buffer, at, 0.02f, t =>
        {
            float wave = t < width ? 1f - 2f * t / width : 0f;
            return (0.8f * wave + filter.High(noise.Next()) * Env.Hit(t, 0.0001f, 0.002f)) * gain;
        });
    }

    /// <summary>Many ticks scattered between two times, denser and louder early: debris, gravel, crunch.</summary>
    public void Grains(float[] buffer, float from, float to, int count, float lowHz, float highHz, float gain)
    {
        var pick = Noise();
        for (int i = 0; i < count; i++)
        {
            float u = pick.Unit();
            float at = from + (to - from) * u * u;
            float level = gain * pick.Range(0.3f, 1f) * (1f - 0.8f * u);
            Tick(buffer, at, pick.Range(lowHz, highHz), pick.Range(0.0006f, 0.003f), level);
        }
    }

    /// <summary>
    /// Puts a dry sound outdoors or in a room: a reverb tail (<paramref name="size"/> 0..1, mixed at <paramref name="wet"/>)
    /// and discrete echoes, each a duller copy of the dry sound.
    /// </summary>
    public float[] Space(float[] dry, float size, float wet, params (float delay, float gain, float cutoffHz)[] echoes)
    {
        var reverb = new Reverb(Rate, size, 0.5f);
        var mix = Dsp.Run(dry, reverb.Process, looped: false);
        for (int i = 0; i < mix.Length; i++) mix[i] = dry[i] + wet * mix[i];
        foreach (var (delay, gain, cutoff) in echoes)
        {
            var dull = Filter(cutoff);
            Dsp.Add(mix, Dsp.Run(dry, x => dull.Low(x), looped: false), Samples(delay), gain);
        }
        return mix;
    }
}
