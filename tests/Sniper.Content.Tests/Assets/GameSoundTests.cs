/*
 * Checks the clips that GameAssets registers: their names, lengths and loudness, the joins of the
 * loops, and that their samples are repeatable. Each test case registers the assets in its own
 * world and reads clips through that world's assets, while the static tables supply the theories
 * with names and limits. LowShare gives the one measure of tone, used to compare the two gunshots.
 */
using Sniper.Content.Sounds;
using Sniper.Engine.Audio;
using Sniper.Engine.Testing;
using Sniper.Kit;

namespace Sniper.Content.Tests.Assets;

public sealed class GameSoundTests : IDisposable
{
    private readonly TestWorld t = new();

    public GameSoundTests() => GameAssets.Register(t.World);

    public void Dispose() => t.Dispose();

    /// <summary>
    /// Each row holds a clip's name and its shortest and longest accepted length in seconds, both
    /// ends included. A newly registered sound needs a row here, or the table test below fails.
    /// </summary>
    public static TheoryData<string, float, float> Durations => new()
    {
        { nameof(KitSounds.RifleShot), 0.5f, 1.2f },
        { nameof(KitSounds.SniperShot), 1.5f, 3.5f },
        { nameof(KitSounds.Reload), 1f, 2.5f },
        { nameof(KitSounds.EmptyClick), 0.05f, 0.4f },
        { GameSounds.ButtonClick, 0.03f, 0.2f },
        { GameSounds.ZombieGroan, 1f, 1.5f },
        { GameSounds.SuperZombieGroan, 2f, 2.8f },
        { GameSounds.ZombieScream, 0.8f, 2f },
        { GameSounds.ZombieAttack, 0.3f, 1.2f },
        { nameof(KitSounds.DeathCry), 0.8f, 2f },
        { nameof(KitSounds.Explosion), 1.7f, 2.6f },
        { GameSounds.CarEngine, 0.5f, 4f },
        { GameSounds.HostageScream, 0.8f, 2f },
        { GameSounds.CivilianCry, 0.5f, 1f },
        { GameSounds.Footstep, 0.1f, 0.5f },
        { GameSounds.MusicMenu, 16f, 30f },
        { GameSounds.MusicLevel, 16f, 30f },
        { GameSounds.Purchase, 0.3f, 0.6f },
        { GameSounds.ChestOpen, 0.5f, 0.9f },
        { GameSounds.HeadshotDing, 0.2f, 0.5f },
    };

    public static TheoryData<string> Names => new(GameAssets.Sounds.Select(s => s.Name));

    private AudioClip Clip(string name) => t.World.Assets.Clip(name);

    /// <summary>
    /// Both lists are sorted, so a missing, extra or repeated name fails but the order of
    /// registration does not matter.
    /// </summary>
    [Fact]
    public void TheTableCoversEverySoundTheGameRegisters() =>
        Assert.Equal(t.World.Assets.ClipNames.Order(), Durations.Select(row => (string)row[0]).Order());

    [Theory]
    [MemberData(nameof(Durations))]
    public void EveryClipIsAudibleCleanAndAboutAsLongAsItShouldBe(string name, float minSeconds, float maxSeconds)
    {
        var clip = Clip(name);

        Assert.Equal(name, clip.Name);
        Assert.Contains(clip.SampleRate, new[] { 22050, 44100 });
        Assert.InRange(clip.Length, minSeconds, maxSeconds);
        float peak = 0f;
        foreach (float x in clip.Samples)
        {
            Assert.True(float.IsFinite(x));
            peak = Math.Max(peak, Math.Abs(x));
        }
        // The lower bound rejects a clip too faint to hear well; the upper one is full scale for
        // float samples, beyond which playback would clip.
        Assert.InRange(peak, 0.3f, 1f);
    }

    [Fact]
    public void TheSniperShotIsHeavierAndLongerThanTheRifleShot()
    {
        var (sniper, rifle) = (Clip(nameof(KitSounds.SniperShot)), Clip(nameof(KitSounds.RifleShot)));
        Assert.True(sniper.Length > rifle.Length);
        Assert.True(LowShare(sniper) > LowShare(rifle));
    }

    [Theory]
    [InlineData(GameSounds.CarEngine)]
    [InlineData(GameSounds.MusicMenu)]
    [InlineData(GameSounds.MusicLevel)]
    public void LoopsJoinWithoutASeam(string name)
    {
        // Played in a loop, the step from the last sample back to the first must be an ordinary step of the
        // clip, no bigger than three in four of its own: a cut-off tail or a filter starting cold is bigger.
        var s = Clip(name).Samples.ToArray();
        // The sizes of the steps between neighbouring samples, smallest first. Nine samples give
        // eight steps, and index 8 * 3 / 4 = 6 makes the seventh smallest the limit for the loop's
        // join.
        var steps = Enumerable.Range(1, s.Length - 1).Select(i => MathF.Abs(s[i] - s[i - 1])).Order().ToArray();

        Assert.InRange(MathF.Abs(s[0] - s[^1]), 0f, steps[steps.Length * 3 / 4]);
    }

    [Theory]
    [MemberData(nameof(Names))]
    public void EveryBuildGivesTheSameSamples(string name) =>
        Assert.True(GameAssets.Sounds.Single(s => s.Name == name).Make().Samples.SequenceEqual(Clip(name).Samples));

    [Fact]
    public void EveryWorldTheGameRegistersInSharesTheSameClips()
    {
        using var other = new TestWorld();
        GameAssets.Register(other.World);
        // Compares references, not contents: two worlds must hand out one clip object, so equal
        // copies would fail.
        Assert.Same(Clip(GameSounds.ZombieAttack), other.World.Assets.Clip(GameSounds.ZombieAttack));
    }

    // The part of the sound's energy below about 150 Hz.
    private static double LowShare(AudioClip clip)
    {
        // The coefficient of a one-pole low-pass filter, worked out from the sample rate so that
        // the cutoff stays at 150 Hz: about 0.021 at 44100 Hz and 0.042 at 22050 Hz.
        float a = 1f - MathF.Exp(-2f * MathF.PI * 150f / clip.SampleRate);
        float low = 0f;
        double lowEnergy = 0, energy = 0;
        foreach (float x in clip.Samples)
        {
            low += a * (x - low);
            lowEnergy += low * low;
            energy += x * x;
        }
        // A silent clip would give 0 / 0, which is NaN; comparisons with NaN are false, so the
        // gunshot test would fail rather than pass.
        return lowEnergy / energy;
    }
}
