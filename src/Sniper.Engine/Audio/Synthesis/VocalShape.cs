namespace Sniper.Engine.Audio.Synthesis;

/// <summary>How a throat sounds over time; every function takes the seconds since the sound began.</summary>
public sealed record VocalShape
{
    public required Func<float, float> Pitch { get; init; }
    public required Func<float, Vowel> Vowel { get; init; }
    public required Func<float, float> Level { get; init; }

    /// <summary>0..1: random unevenness of loudness, the rasp of a torn throat.</summary>
    public float Rough { get; init; }

    /// <summary>Random pitch wander as a fraction of the pitch.</summary>
    public float Jitter { get; init; }

    /// <summary>0..1: a voice an octave below, the growl.</summary>
    public float Growl { get; init; }

    /// <summary>0..1: air through the throat.</summary>
    public float Breath { get; init; }

    /// <summary>0..1: how strong the upper formants are; high for shrill, harsh voices.</summary>
    public float Bright { get; init; } = 0.2f;

    /// <summary>How narrow the formants are; below 1 suits high voices.</summary>
    public float Focus { get; init; } = 1f;
}
