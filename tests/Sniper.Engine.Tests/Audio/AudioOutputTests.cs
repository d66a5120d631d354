/*
 * Checks what the world's audio passes on to an output device and how it behaves without one. A
 * recording device is attached, sources are played, and SyncOutput hands over the voices of that
 * moment. The last test needs no device: it reads volume and pan straight from the voice after a
 * step with a camera in the world.
 */
using System.Numerics;
using Sniper.Engine.Audio;
using Sniper.Engine.Rendering;
using Sniper.Engine.Testing;

namespace Sniper.Engine.Tests.Audio;

public class AudioOutputTests
{
    private const string Silence = "Audio: no sound device; playing silently";

    /// <summary>
    /// Stores the ids of the voices at each sync. They are copied into an array, so later changes
    /// to the list of voices cannot alter what was recorded.
    /// </summary>
    private sealed class Device(bool available) : IAudioOutput
    {
        public bool IsAvailable => available;
        public List<long[]> Syncs { get; } = [];
        public void Sync(IReadOnlyList<Voice> voices) => Syncs.Add(voices.Select(v => v.Id).ToArray());
    }

    [Fact]
    public void EachSyncHandsTheDeviceTheVoicesStillSounding()
    {
        using var t = new TestWorld();
        var device = new Device(available: true);
        t.World.Audio.AttachOutput(device);
        var source = Speakers.Add(t, 0.5f);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Speakers.Clip(0.1f));
        // Taken while both voices sound, so the second sync can be checked for holding this voice
        // and not just for holding one.
        long main = t.World.Audio.Voices.Single(v => !v.IsOneShot).Id;

        t.World.Audio.SyncOutput();
        // Outlasts the one-shot of 0.1 s but not the looping main clip, so the next sync has one
        // voice instead of two.
        t.StepSeconds(0.2f);
        t.World.Audio.SyncOutput();
        source.Stop();
        t.World.Audio.SyncOutput();

        Assert.Equal(3, device.Syncs.Count);
        Assert.Equal(2, device.Syncs[0].Length);
        Assert.Equal([main], device.Syncs[1]);
        Assert.Empty(device.Syncs[2]);
        Assert.False(t.Log.Contains(Silence));
    }

    /// <summary>
    /// No device attached and an attached one that reports itself unavailable must give the same
    /// result.
    /// </summary>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void WithoutAWorkingDeviceItSaysSoOnceAndPlaysSilently(bool attachUnavailable)
    {
        using var t = new TestWorld();
        var device = new Device(available: false);
        if (attachUnavailable) t.World.Audio.AttachOutput(device);
        var music = Speakers.Add(t, 2f);
        var click = Speakers.Add(t, 0.1f);

        music.Play();
        click.Play();
        t.World.Audio.SyncOutput();
        t.Step();
        t.World.Audio.SyncOutput();

        Assert.True(music.IsPlaying);
        // Two sources and two syncs still produce a single message.
        Assert.Single(t.Log.Texts, text => text == Silence);
        // An unavailable device is not synced at all. When none was attached, this list is empty
        // anyway.
        Assert.Empty(device.Syncs);
    }

    /// <summary>
    /// Beyond the near distance of 5 m the volume is that distance divided by the actual one, so at
    /// 20 m it is 5 / 20 = 0.25, until the far distance cuts it to 0. Pan runs from -1 on the left
    /// to 1 on the right.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 3f, 1f, 0f)]         // inside the near distance: full volume, straight ahead
    [InlineData(true, 0f, 50f, 0.1f, 0f)]      // 5 m / 50 m
    [InlineData(true, 20f, 0f, 0.25f, 1f)]     // to the right
    [InlineData(true, -20f, 0f, 0.25f, -1f)]   // to the left
    [InlineData(true, 0f, 400f, 0f, 0f)]       // past the far distance
    [InlineData(false, 20f, 0f, 1f, 0f)]       // not spatial: distance and side do not matter
    public void ASpatialSourceFadesWithDistanceAndPansToItsSide(bool spatial, float x, float z, float volume, float pan)
    {
        using var t = new TestWorld();
        t.Add<Camera>("Player camera");
        var source = Speakers.Add(t);
        source.Transform.Position = new Vector3(x, 0f, z);
        source.Spatial = spatial;
        source.Play();
        t.Step();

        var voice = Assert.Single(t.World.Audio.Voices);
        Assert.Equal(volume, voice.Volume, 1e-4f);
        Assert.Equal(pan, voice.Pan, 1e-4f);
    }
}
