using Sniper.Engine.Core;

namespace Sniper.Engine.Audio;

/// <summary>
/// Plays clips from a scene object: one main clip (Play, Stop, Pause) and any number of one-shots over it.
/// Only an active, enabled source plays; disabling or destroying it stops everything it plays. Playback
/// follows real frame time, so it runs on while the game clock is stopped.
/// </summary>
public sealed class AudioSource : Component
{
    public const float MinPitch = 0.05f;
    public const float MaxPitch = 4f;

    private float volume = 1f;
    private float pitch = 1f;
    private bool loop;

    /// <summary>The clip the next Play starts. Changing it does not touch what is already playing.</summary>
    public AudioClip? Clip { get; set; }

    public float Volume
    {
        get => volume;
        set => volume = AudioSystem.ClampVolume(value);
    }

    /// <summary>Speed and pitch together: 2 plays an octave up in half the time. Clamped to 0.05..4.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            Audio.ForEachVoiceOf(this, 0, static (v, _) => v.Rebase());
            pitch = float.IsNaN(value) ? 1f : Math.Clamp(value, MinPitch, MaxPitch);
        }
    }

    /// <summary>The main clip starts over at its end. Switched off while playing, it finishes the current pass.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            if (Audio.MainVoice(this) is { } v) v.Rebase();
            loop = value;
        }
    }

    /// <summary>Plays the clip when the component starts.</summary>
    public bool PlayOnStart { get; set; }

    /// <summary>A muted source plays on (and reports playing) at volume 0.</summary>
    public bool Mute { get; set; }

    /// <summary>Heard from the object's position: quieter with distance from the listener and panned to its side.</summary>
    public bool Spatial { get; set; }

    /// <summary>Mixed with the music or with the effects (the default).</summary>
    public AudioBus Bus { get; set; }

    /// <summary>Within this distance a spatial source plays at full volume; beyond it the volume falls as MinDistance / distance.</summary>
    public float MinDistance { get; set; } = 5f;

    /// <summary>Beyond this distance a spatial source is silent.</summary>
    public float MaxDistance { get; set; } = 300f;

    /// <summary>True while the main clip plays: until its length has passed (at this pitch), for ever while looping. Not while paused.</summary>
    public bool IsPlaying => Audio.MainVoice(this) is { IsPaused: false };

    public bool IsPaused => Audio.MainVoice(this) is { IsPaused: true };

    /// <summary>Seconds into the main clip; 0 when it is not playing.</summary>
    public float Time => Audio.MainVoice(this)?.Time ?? 0f;

    private AudioSystem Audio => World.Audio;

    /// <summary>Starts <see cref="Clip"/> from the beginning, cutting off the main clip if it was playing; one-shots go on.</summary>
    public void Play()
    {
        if (Audio.MainVoice(this) is { } playing) Audio.Stop(playing);
        if (CanPlay(Clip)) Audio.Start(this, Clip!, 1f, isOneShot: false);
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever the source plays, without interrupting it.</summary>
    public void PlayOneShot(AudioClip clip, float volume = 1f)
    {
        if (CanPlay(clip)) Audio.Start(this, clip, AudioSystem.ClampVolume(volume), isOneShot: true);
    }

    /// <summary>Stops the main clip and every one-shot of this source.</summary>
    public void Stop()
    {
        Audio.ForEachVoiceOf(this, Audio, static (v, audio) => audio.Stop(v));
    }

    /// <summary>Holds the main clip and the one-shots where they are.</summary>
    public void Pause()
    {
        Audio.ForEachVoiceOf(this, true, static (v, paused) => v.SetPaused(paused));
    }

    public void UnPause()
    {
        Audio.ForEachVoiceOf(this, false, static (v, paused) => v.SetPaused(paused));
    }

    protected internal override void OnStarted()
    {
        if (PlayOnStart) Play();
    }

    protected internal override void OnDisabled() => Stop();

    private bool CanPlay(AudioClip? clip) => clip is { SampleCount: > 0 } && IsActiveAndEnabled;
}
