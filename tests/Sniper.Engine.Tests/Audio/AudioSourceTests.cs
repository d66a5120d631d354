/*
 * Checks how a source plays its main clip and one-shots over time. Each sound in progress is a
 * voice in the world's audio, so the tests read both the source's own properties and that list of
 * voices. The usual course is to add a source, call Play or PlayOneShot, step the world and see
 * what still sounds. Changes such as Stop, Mute or disabling must show at once, without another
 * step. Times are compared within one frame, since sound advances with the steps.
 */
using Sniper.Engine.Audio;
using Sniper.Engine.Testing;

namespace Sniper.Engine.Tests.Audio;

public class AudioSourceTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// The 0.5 s clip lasts 0.5 / pitch seconds, so at pitch 2 it ends after 0.25 s, between the
    /// two probes at 0.2 and 0.3.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.4f, 0.6f)]
    [InlineData(2f, 1f, 0.2f, 0.3f)]
    [InlineData(0.5f, 1f, 0.9f, 1.1f)]
    [InlineData(1f, 0f, 0.4f, 0.6f)] // the game clock stopped, as while loading: the sound goes on
    public void AClipPlaysForItsLengthAtItsPitchThenStops(float pitch, float timeScale, float playingAt, float endedBy)
    {
        using var t = new TestWorld();
        var source = Speakers.Add(t, 0.5f);
        source.Pitch = pitch;
        t.World.Clock.TimeScale = timeScale;
        source.Play();

        t.StepSeconds(playingAt);
        Assert.True(source.IsPlaying);
        // Time is the position within the clip, not the time since Play: 0.2 s at pitch 2 is
        // position 0.4.
        Assert.InRange(source.Time, (playingAt - Frame) * pitch, (playingAt + Frame) * pitch);

        t.StepSeconds(endedBy - playingAt);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Empty(t.World.Audio.Voices);
    }

    [Fact]
    public void ALoopPlaysOnAndFinishesItsPassWhenLoopingIsSwitchedOff()
    {
        using var t = new TestWorld();
        var source = Speakers.Add(t, 0.5f);
        source.Loop = true;
        source.Play();

        // 1.7 s are three passes of 0.5 s and 0.2 s of a fourth.
        t.StepSeconds(1.7f);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.2f - Frame, 0.2f + Frame);

        // Switching the loop off does not cut the sound. The pass goes from 0.2 to 0.4 after the
        // next step and ends at 0.5, within the one after that.
        source.Loop = false;
        t.StepSeconds(0.2f);
        Assert.True(source.IsPlaying);
        t.StepSeconds(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void StopEndsTheMainClipAndTheOneShots()
    {
        using var t = new TestWorld();
        var source = Speakers.Add(t, 0.5f);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Speakers.Clip(2f));
        t.Step(10);

        source.Stop();

        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
        Assert.Empty(t.World.Audio.Voices);
    }

    [Fact]
    public void AOneShotPlaysOverTheMainClipWithoutInterruptingIt()
    {
        using var t = new TestWorld();
        var source = Speakers.Add(t, 1f);
        source.Play();
        t.StepSeconds(0.3f);

        // The second argument scales the volume of this shot alone.
        source.PlayOneShot(Speakers.Clip(0.2f), 0.5f);

        Assert.True(source.IsPlaying);
        var shot = Assert.Single(t.World.Audio.Voices, v => v.IsOneShot);
        Assert.Equal(0.5f, shot.Volume);
        // The 0.2 s shot has ended by now, while the main clip stands at 0.6 s of its 1 s, as if
        // nothing had played over it.
        t.StepSeconds(0.3f);
        var main = Assert.Single(t.World.Audio.Voices);
        Assert.False(main.IsOneShot);
        Assert.InRange(source.Time, 0.6f - Frame, 0.6f + Frame);
    }

    [Fact]
    public void PlayAgainRestartsTheMainClipAsANewVoice()
    {
        using var t = new TestWorld();
        var source = Speakers.Add(t, 1f);
        source.Play();
        t.StepSeconds(0.3f);
        long first = t.World.Audio.Voices[0].Id;

        source.Play();

        var voice = Assert.Single(t.World.Audio.Voices);
        // The new id marks a restart as a new sound, so that a device following voices by id can
        // tell it from the old one going on.
        Assert.NotEqual(first, voice.Id);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void SoundsPlayedOverAndOverMakeNoGarbageOnceTheFirstHaveEnded()
    {
        using var t = new TestWorld();
        var source = Speakers.Add(t, 0.05f);
        var clip = source.Clip!;
        // Steps 0.1 s, twice the clip's length, so both voices end within the round and can be
        // reused in the next. Pausing and reading IsPlaying are included so that they are held to
        // the same limit.
        void Round()
        {
            source.PlayOneShot(clip);
            source.Play();
            source.Pause();
            source.UnPause();
            _ = source.IsPlaying;
            t.StepSeconds(0.1f);
        }

        for (int i = 0; i < 3; i++) Round(); // the spare voices' store grows to what the rounds need
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) Round();
        // Even one byte fails, so anything called per sound or per step must not allocate, for
        // example through a closure or a new list. The counter covers only this thread.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Empty(t.World.Audio.Voices);
    }

    [Fact]
    public void ChangingTheClipLeavesThePlayingOneAlone()
    {
        using var t = new TestWorld();
        var source = Speakers.Add(t, 0.5f);
        var first = source.Clip;
        source.Play();
        t.StepSeconds(0.2f);

        source.Clip = Speakers.Clip(2f);

        Assert.Same(first, Assert.Single(t.World.Audio.Voices).Clip);
        // 0.6 s in total is past the old clip's 0.5 s. Had the voice switched to the new clip of 2
        // s, it would still be playing.
        t.StepSeconds(0.4f);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void PlayOnStartPlaysWhenTheComponentStarts(bool playOnStart)
    {
        using var t = new TestWorld();
        var source = Speakers.Add(t);
        source.PlayOnStart = playOnStart;
        // Adding the component does not start it; that happens in the first step, and only then is
        // PlayOnStart acted on.
        Assert.False(source.IsPlaying);

        t.Step();

        Assert.Equal(playOnStart, source.IsPlaying);
    }

    [Fact]
    public void AMutedSourcePlaysOnAtVolumeZero()
    {
        using var t = new TestWorld();
        var source = Speakers.Add(t);
        source.Volume = 0.8f;
        source.Mute = true;
        t.World.Audio.MasterVolume = 0.5f;
        source.Play();
        t.Step();

        Assert.True(source.IsPlaying);
        var voice = Assert.Single(t.World.Audio.Voices);
        // Muting silences the voice but does not end it, so the sound keeps its place.
        Assert.Equal(0f, voice.Volume);
        source.Mute = false;
        // 0.8 of the source times 0.5 of the master volume. No step lies between, so the voice
        // follows its source at once.
        Assert.Equal(0.4f, voice.Volume, 1e-6f);
    }

    [Fact]
    public void PauseHoldsThePlaceAndUnPauseGoesOnFromIt()
    {
        using var t = new TestWorld();
        var source = Speakers.Add(t, 0.5f);
        source.Play();
        t.StepSeconds(0.2f);

        source.Pause();
        // Compared exactly after a whole second, because a paused voice must not creep forward at
        // all.
        float held = source.Time;
        t.StepSeconds(1f);
        Assert.False(source.IsPlaying);
        // A paused sound counts as not playing but keeps its voice, which holds the position to
        // resume from.
        Assert.True(Assert.Single(t.World.Audio.Voices).IsPaused);
        Assert.Equal(held, source.Time);

        source.UnPause();
        t.StepSeconds(0.2f);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, held + 0.2f - Frame, held + 0.2f + Frame);
        // Played time without the pause is now 0.6 s, more than the clip's 0.5 s.
        t.StepSeconds(0.2f);
        Assert.False(source.IsPlaying);
    }

    [Theory]
    [InlineData("component disabled")]
    [InlineData("object deactivated")]
    [InlineData("object destroyed")]
    public void ASourceThatGoesAwayFallsSilentAndDoesNotPlay(string how)
    {
        using var t = new TestWorld();
        var source = Speakers.Add(t);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Speakers.Clip(1f));

        switch (how)
        {
            case "component disabled": source.Enabled = false; break;
            case "object deactivated": source.SceneObject.SetActive(false); break;
            default: t.World.Destroy(source.SceneObject); break;
        }

        // Checked without a step, so the voices must go at the moment the source does, including
        // the looping one that would not end by itself.
        Assert.Empty(t.World.Audio.Voices);
        // Playing on a source that is gone or disabled must be a quiet no-op: no exception and no
        // voice.
        source.Play();
        source.PlayOneShot(Speakers.Clip(1f));
        Assert.False(source.IsPlaying);
        Assert.Empty(t.World.Audio.Voices);
    }
}
