namespace Sniper.Engine.Audio.Synthesis;

/// <summary>The band: each call renders one note (MIDI note number) or one drum hit, tail included.</summary>
public static class Instruments
{
    public static float Hz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    /// <summary>Three detuned saws under a slowly breathing low-pass, slow to swell and to fade.</summary>
    public static float[] Pad(Synth s, int note, float seconds, float cutoff)
    {
        const float release = 1.2f;
        float hz = Hz(note);
        float detune = MathF.Pow(2f, 8f / 1200f);
        var phases = s.Noise();
        var a = s.Oscillator(phases.Unit());
        var b = s.Oscillator(phases.Unit());
        var c = s.Oscillator(phases.Unit());
        var filter = new Svf(s.Rate);
        var pad = s.Buffer(seconds + release);
        s.Layer(pad, 0f, seconds + release, t =>
        {
            filter.Tune(cutoff * (1f + 0.15f * MathF.Sin(Oscillator.Tau * 0.25f * t)), 0.9f);
            float saws = a.Saw(hz / detune) + b.Saw(hz) + c.Saw(hz * detune);
            return filter.Low(saws) * Env.Adsr(t, seconds, 0.6f, 0.8f, 0.75f, release) * 0.33f;
        });
        return pad;
    }

    /// <summary>A plucked string-like synth note whose brightness dies away quickly.</summary>
    public static float[] Pluck(Synth s, int note, float brightness)
    {
        const float length = 1f;
        float hz = Hz(note);
        var saw = s.Oscillator();
        var square = s.Oscillator(0.37f);
        var filter = new Svf(s.Rate);
        var pluck = s.Buffer(length);
        s.Layer(pluck, 0f, length, t =>
        {
            filter.Tune(250f + brightness * 4000f * MathF.Exp(-t / 0.09f), 1.2f);
            float v = saw.Saw(hz * 0.997f) + square.Square(hz * 1.003f, 0.4f);
            return filter.Low(v) * Env.Hit(t, 0.002f, 0.3f) * 0.5f;
        });
        return pluck;
    }

    /// <summary>A saw bass with a sine under it; <paramref name="punch"/> opens the filter at the start of the note.</summary>
    public static float[] Bass(Synth s, int note, float seconds, float cutoff, float punch)
    {
        const float release = 0.08f;
        float hz = Hz(note);
        var saw = s.Oscillator();
        var sine = s.Oscillator();
        var filter = new Svf(s.Rate);
        var bass = s.Buffer(seconds + release);
        s.Layer(bass, 0f, seconds + release, t =>
        {
            filter.Tune(cutoff + punch * MathF.Exp(-t / 0.07f), 1.4f);
            float v = 0.7f * filter.Low(saw.Saw(hz)) + 0.5f * sine.Sine(hz);
            return v * Env.Adsr(t, seconds, 0.004f, 0.15f, 0.7f, release);
        });
        return bass;
    }

    /// <summary>A singing lead: a triangle with a touch of reed (<paramref name="brightness"/>) and a delayed vibrato.</summary>
    public static float[] Lead(Synth s, int note, float seconds, float brightness)
    {
        const float release = 0.35f;
        float hz = Hz(note);
        var triangle = s.Oscillator();
        var reed = s.Oscillator();
        var filter = s.Filter(900f + 2500f * brightness, 0.8f);
        var lead = s.Buffer(seconds + release);
        s.Layer(lead, 0f, seconds + release, t =>
        {
            float vibrato = 1f + 0.006f * MathF.Sin(Oscillator.Tau * 5.2f * t) * Math.Clamp((t - 0.15f) / 0.3f, 0f, 1f);
            float v = triangle.Triangle(hz * vibrato) + 0.5f * brightness * reed.Square(hz * vibrato, 0.3f);
            return filter.Low(v) * Env.Adsr(t, seconds, 0.04f, 0.25f, 0.7f, release) * 0.5f;
        });
        return lead;
    }

    public static float[] Kick(Synth s)
    {
        var kick = s.Buffer(0.4f);
        s.Thump(kick, 0f, 150f, 46f, 0.06f, 0.16f, 1f);
        s.Tick(kick, 0f, 2500f, 0.0015f, 0.35f);
        return kick;
    }

    public static float[] Snare(Synth s)
    {
        var snare = s.Buffer(0.3f);
        s.Thump(snare, 0f, 240f, 180f, 0.02f, 0.045f, 0.55f);
        s.Hiss(snare, 0f, 0.09f, 1800f, 0.8f);
        return snare;
    }

    /// <summary>A hi-hat: closed with a short <paramref name="decay"/>, open with a long one.</summary>
    public static float[] Hat(Synth s, float decay)
    {
        var hat = s.Buffer(decay * 7f);
        s.Hiss(hat, 0f, decay, 7000f, 1f);
        return hat;
    }

    public static float[] Tom(Synth s, float hz)
    {
        var tom = s.Buffer(0.5f);
        s.Thump(tom, 0f, hz * 1.5f, hz, 0.06f, 0.18f, 1f);
        s.Tick(tom, 0f, 1800f, 0.002f, 0.25f);
        return tom;
    }

    /// <summary>A deep cinematic hit that marks the start of a section.</summary>
    public static float[] Boom(Synth s)
    {
        var boom = s.Buffer(2f);
        s.Thump(boom, 0f, 90f, 34f, 0.35f, 0.7f, 1f);
        s.Blast(boom, 0f, 0.002f, 0.25f, 1500f, 120f, 0.5f, 0.5f);
        return boom;
    }
}
