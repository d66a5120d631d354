namespace Sniper.Engine.Audio.Synthesis;

/// <summary>Seeded white noise (xorshift): the same seed gives the same sequence on every run.</summary>
public sealed class Noise(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A value in [-1, 1).</summary>
    public float Next()
    {
        Advance();
        return (int)state * (1f / 2147483648f);
    }

    /// <summary>A value in [0, 1).</summary>
    public float Unit()
    {
        Advance();
        return (state >> 8) * (1f / 16777216f);
    }

    public float Range(float min, float max) => min + (max - min) * Unit();

    private void Advance()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
    }
}
