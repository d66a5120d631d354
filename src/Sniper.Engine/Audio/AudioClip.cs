using System.Buffers.Binary;
using Sniper.Engine.Core;

namespace Sniper.Engine.Audio;

/// <summary>
/// A mono sound: samples in [-1, 1] at a sample rate. Immutable once made. A clip made later (<see cref="MadeLater"/>)
/// has its length from the start, so the world plays it at once and the same on every run; only a sound
/// device waits for its samples (<see cref="IsMade"/>).
/// </summary>
[SharedByCopies]
public sealed class AudioClip
{
    private float[]? samples;
    private readonly Task<AudioClip>? making;

    /// <summary>Makes a clip from a copy of <paramref name="samples"/>.</summary>
    public AudioClip(string name, int sampleRate, ReadOnlySpan<float> samples)
        : this(name, sampleRate, samples.Length) => this.samples = samples.ToArray();

    private AudioClip(string name, int sampleRate, int sampleCount, Task<AudioClip>? making = null)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);
        Name = name;
        SampleRate = sampleRate;
        SampleCount = sampleCount;
        this.making = making;
    }

    /// <summary>
    /// A clip of <paramref name="sampleCount"/> samples that <paramref name="make"/> makes on the thread pool from
    /// now on. Reading its samples waits for them; a made clip of another length is an error there.
    /// </summary>
    public static AudioClip MadeLater(string name, int sampleRate, int sampleCount, Func<AudioClip> make) =>
        new(name, sampleRate, sampleCount, Task.Run(make));

    public string Name { get; }
    public int SampleRate { get; }

    /// <summary>True once the samples are there to be read without waiting.</summary>
    public bool IsMade => samples != null || making is { IsCompleted: true };

    /// <summary>The mono samples, one per frame; a clip made later waits for them.</summary>
    public ReadOnlySpan<float> Samples => samples ??= Made();

    public int SampleCount { get; }

    /// <summary>Seconds at normal pitch.</summary>
    public float Length => SampleCount / (float)SampleRate;

    /// <summary>The clip as a 16-bit PCM mono WAV file.</summary>
    public byte[] ToWav()
    {
        const int header = 44;
        var samples = Samples;
        int dataBytes = samples.Length * 2;
        var wav = new byte[header + dataBytes];
        var span = wav.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], header - 8 + dataBytes);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);          // format block size
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);           // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);           // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], SampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);           // bytes per frame
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);          // bits per sample
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataBytes);
        for (int i = 0; i < samples.Length; i++)
        {
            short pcm = (short)MathF.Round(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
            BinaryPrimitives.WriteInt16LittleEndian(span[(header + 2 * i)..], pcm);
        }
        return wav;
    }

    private float[] Made()
    {
        var made = making!.GetAwaiter().GetResult();
        var result = made.Samples.ToArray();
        if (result.Length != SampleCount)
            throw new InvalidOperationException($"The clip {Name} was announced with {SampleCount} samples but made with {result.Length}.");
        return result;
    }

    /// <summary>Writes the clip as a 16-bit PCM WAV file, to listen to or inspect it.</summary>
    public void WriteWav(string path) => File.WriteAllBytes(path, ToWav());

    public override string ToString() => $"{Name} ({Length:0.###} s)";
}
