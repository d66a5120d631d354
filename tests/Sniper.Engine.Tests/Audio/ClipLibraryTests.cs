/*
 * Checks the library of named clips for length, loudness, clean loops and repeatable building. The
 * table of durations drives the check on length and level, and a separate test ties it to the
 * library's own list of names. Find gives the shared clip and Build gives samples to compare with
 * it. LowShare measures how bass-heavy a clip is, to compare the two gun shots.
 */
using Sniper.Engine.Audio;

namespace Sniper.Engine.Tests.Audio;

public class ClipLibraryTests
{
    /// <summary>
    /// Name, shortest and longest length in seconds. The ranges are wide so that a sound can be
    /// tuned without touching them.
    /// </summary>
    public static TheoryData<string, float, float> Durations => new()
    {
        { nameof(Clips.RifleShot), 0.5f, 1.2f },
        { nameof(Clips.SniperShot), 1.5f, 3.5f },
        { nameof(Clips.Reload), 1f, 2.5f },
        { nameof(Clips.EmptyClick), 0.05f, 0.4f },
        { nameof(Clips.ButtonClick), 0.03f, 0.2f },
        { nameof(Clips.ZombieGroan), 1f, 1.5f },
        { nameof(Clips.ZombieScream), 0.8f, 2f },
        { nameof(Clips.ZombieAttack), 0.3f, 1.2f },
        { nameof(Clips.DeathCry), 0.8f, 2f },
        { nameof(Clips.Explosion), 1.7f, 2.6f },
        { nameof(Clips.CarEngine), 0.5f, 4f },
        { nameof(Clips.HostageScream), 0.8f, 2f },
        { nameof(Clips.Footstep), 0.1f, 0.5f },
        { nameof(Clips.MusicMenu), 16f, 30f },
        { nameof(Clips.MusicLevel), 16f, 30f },
    };

    public static TheoryData<string> Names => new(Clips.Names);

    /// <summary>
    /// A clip added to the library without a row above, or a row left behind after a removal, fails
    /// here. Both lists are sorted, so their order is free.
    /// </summary>
    [Fact]
    public void TheTableCoversTheWholeLibrary() =>
        Assert.Equal(Clips.Names.Order(), Durations.Select(row => (string)row[0]).Order());

    [Theory]
    [MemberData(nameof(Durations))]
    public void EveryClipIsAudibleCleanAndAboutAsLongAsItShouldBe(string name, float minSeconds, float maxSeconds)
    {
        var clip = Clips.Find(name)!;

        Assert.Equal(name, clip.Name);
        Assert.Contains(clip.SampleRate, new[] { 22050, 44100 });
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        float peak = 0f;
        foreach (float x in clip.Samples)
        {
            Assert.True(float.IsFinite(x));
            peak = Math.Max(peak, Math.Abs(x));
        }
        // A peak below 0.3 would be too faint, and one above 1 would not fit the sample range.
        Assert.InRange(peak, 0.3f, 1f);
    }

    [Fact]
    public void TheSniperShotIsHeavierAndLongerThanTheRifleShot()
    {
        Assert.True(Clips.SniperShot.Length > Clips.RifleShot.Length);
        Assert.True(LowShare(Clips.SniperShot) > LowShare(Clips.RifleShot));
    }

    [Theory]
    [InlineData(nameof(Clips.CarEngine))]
    [InlineData(nameof(Clips.MusicMenu))]
    [InlineData(nameof(Clips.MusicLevel))]
    public void LoopsJoinWithoutASeam(string name)
    {
        // Played in a loop, the step from the last sample back to the first must be an ordinary step of the
        // clip, no bigger than three in four of its own: a cut-off tail or a filter starting cold is bigger.
        var s = Clips.Find(name)!.Samples.ToArray();
        // The sizes of the steps between neighbouring samples, smallest first. With 9 samples
        // there are 8 steps, and the limit is the one at index 6, the seventh smallest.
        var steps = Enumerable.Range(1, s.Length - 1).Select(i => MathF.Abs(s[i] - s[i - 1])).Order().ToArray();

        Assert.InRange(MathF.Abs(s[0] - s[^1]), 0f, steps[steps.Length * 3 / 4]);
    }

    /// <summary>
    /// Samples must match exactly, so the synthesis may not depend on the clock, an unseeded random
    /// source or what was built before.
    /// </summary>
    [Theory]
    [MemberData(nameof(Names))]
    public void EveryBuildGivesTheSameSamples(string name) =>
        Assert.True(Clips.Build(name).Samples.SequenceEqual(Clips.Find(name)!.Samples));

    [Fact]
    public void ClipsAskedForFromManyThreadsAreBuiltOnceAndShared()
    {
        var seen = new AudioClip[8];
        Parallel.For(0, seen.Length, i => seen[i] = Clips.ZombieAttack);
        Assert.All(seen, clip => Assert.Same(seen[0], clip));
    }

    [Fact]
    public void AnUnknownNameFindsNothing()
    {
        // The two differ on an unknown name: Find answers null, while Build throws.
        Assert.Null(Clips.Find("Kazoo"));
        Assert.Throws<KeyNotFoundException>(() => Clips.Build("Kazoo"));
    }

    // The part of the sound's energy below about 150 Hz.
    private static double LowShare(AudioClip clip)
    {
        // The factor of a one-pole low-pass at 150 Hz. Deriving it from the sample rate keeps the
        // cutoff equal for clips of different rates: about 0.021 at 44100 and 0.042 at 22050.
        float a = 1f - MathF.Exp(-2f * MathF.PI * 150f / clip.SampleRate);
        float low = 0f;
        double lowEnergy = 0, energy = 0;
        foreach (float x in clip.Samples)
        {
            // Moves the filtered value a small part of the way to the sample, so slow swings get
            // through and fast ones average out.
            low += a * (x - low);
            lowEnergy += low * low;
            energy += x * x;
        }
        // A ratio, so a louder clip does not score higher for its loudness. A silent clip would
        // give 0 / 0, which is NaN and makes any greater-than comparison false.
        return lowEnergy / energy;
    }
}
