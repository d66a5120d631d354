namespace Sniper.Engine.Audio.Synthesis;

/// <summary>Envelopes and glides as functions of the time since a sound began.</summary>
public static class Env
{
    /// <summary>A linear rise over <paramref name="attack"/>, then an exponential fall with time constant <paramref name="decay"/>.</summary>
    public static float Hit(float t, float attack, float decay)
    {
        if (t < 0f) return 0f;
        return t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);
    }

    /// <summary>Attack, decay, sustain while the gate (<paramref name="gate"/> seconds) is held, then release.</summary>
    public static float Adsr(float t, float gate, float attack, float decay, float sustain, float release)
    {
        if (t < 0f) return 0f;
        float held = Held(Math.Min(t, gate), attack, decay, sustain);
        if (t <= gate) return held;
        float r = 1f - (t - gate) / release;
        return r <= 0f ? 0f : held * r * r;
    }

    /// <summary>An exponential glide from one frequency to another over <paramref name="duration"/>, then holding.</summary>
    public static float Glide(float from, float to, float t, float duration) =>
        t >= duration ? to : from * MathF.Pow(to / from, Math.Max(t, 0f) / duration);

    /// <summary>0 to 1 and back to 0 over the length: a smooth swell.</summary>
    public static float Bell(float t, float length)
    {
        if (t <= 0f || t >= length) return 0f;
        float s = MathF.Sin(MathF.PI * t / length);
        return s * s;
    }

    private static float Held(float t, float attack, float decay, float sustain)
    {
        if (t < attack) return t / attack;
        if (t < attack + decay) return 1f - (1f - sustain) * (t - attack) / decay;
        return sustain;
    }
}
