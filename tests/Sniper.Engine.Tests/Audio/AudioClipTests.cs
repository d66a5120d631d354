/*
 * Checks the clip as a holder of samples: its copy of the data, its WAV form, and clips whose
 * samples are supplied later. The WAV test writes a real file and reads it back byte by byte. The
 * later-made clips announce their rate and length up front, so playback can rely on those before
 * the samples exist.
 */
using System.Buffers.Binary;
using System.Text;
using Sniper.Engine.Audio;
using Sniper.Engine.Testing;

namespace Sniper.Engine.Tests.Audio;

public class AudioClipTests
{
    [Fact]
    public void AClipKeepsItsOwnCopyOfTheSamples()
    {
        var samples = new float[11025];
        // 11025 samples at 22050 per second give the length of 0.5 s expected below.
        var clip = new AudioClip("half", 22050, samples);
        samples[0] = 1f;

        Assert.Equal(0f, clip.Samples[0]);
        Assert.Equal(0.5f, clip.Length);
    }

    [Fact]
    public void TheWavFileHoldsTheSamplesAs16BitMonoPcm()
    {
        float[] samples = [0f, 0.5f, -0.5f, 1f, -1f, 0.25f];
        var clip = new AudioClip("probe", 44100, samples);
        // The random part of the name keeps test runs at the same time from touching each other's
        // file.
        var path = Path.Combine(Path.GetTempPath(), $"probe-{Guid.NewGuid():N}.wav");
        clip.WriteWav(path);
        var wav = File.ReadAllBytes(path);
        File.Delete(path);

        Assert.Equal("RIFF", Encoding.ASCII.GetString(wav, 0, 4));
        // The RIFF size leaves out the eight bytes of the tag and the size field. Six samples make
        // a 44-byte header plus 12 bytes of data, so the file has 56 bytes and the field says 48.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal("WAVEfmt ", Encoding.ASCII.GetString(wav, 8, 8));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));      // PCM
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));      // mono
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal("data", Encoding.ASCII.GetString(wav, 36, 4));
        Assert.Equal(samples.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        // Samples are little-endian 16-bit values from byte 44 on, scaled by 32767. The tolerance
        // of one step allows either rounding: 0.5 becomes 16383.5, which no integer holds.
        for (int i = 0; i < samples.Length; i++)
            Assert.Equal(samples[i], BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + 2 * i)) / 32767f, 1f / 32767f);
    }

    /// <summary>A clip made later plays in the world at once, as long as announced, before its samples are there.</summary>
    [Fact]
    public void AClipMadeLaterPlaysAtOnceAndItsSamplesAreTheMadeOnes()
    {
        // Holds the factory back until Set, so the clip is certain to be unmade while it plays.
        // The gate has to open before Samples is read, because that read needs the factory's
        // result.
        using var gate = new ManualResetEventSlim();
        var clip = AudioClip.MadeLater("later", 100, 50, () =>
        {
            gate.Wait();
            return new AudioClip("made", 100, Enumerable.Repeat(0.25f, 50).ToArray());
        });
        using var t = new TestWorld();
        var source = t.Add<AudioSource>("speaker");
        source.Clip = clip;
        source.Play();
        t.StepSeconds(0.2f);

        Assert.False(clip.IsMade);
        // The length comes from the announcement: 50 samples at 100 per second are 0.5 s, so after
        // 0.2 s the source is still playing.
        Assert.Equal((0.5f, true), (clip.Length, source.IsPlaying));
        gate.Set();
        Assert.Equal(0.25f, clip.Samples[49]);
        Assert.True(clip.IsMade);
    }

    [Fact]
    public void AClipMadeLaterAtAnotherLengthThanAnnouncedFailsWhenRead()
    {
        var clip = AudioClip.MadeLater("short", 100, 50, () => new AudioClip("made", 100, new float[40]));

        // The mismatch surfaces on reading the samples, not in MadeLater. The message uses the
        // announced name "short", not the name of the clip the factory made.
        var e = Assert.Throws<InvalidOperationException>(() => clip.Samples.Length);
        Assert.Equal("The clip short was announced with 50 samples but made with 40.", e.Message);
    }
}
