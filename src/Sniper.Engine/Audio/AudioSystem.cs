using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Diagnostics;
using Sniper.Engine.Rendering;
using Sniper.Engine.Timing;

namespace Sniper.Engine.Audio;

/// <summary>
/// The voices playing in the world and the device they go to. Voices advance on the clock's real time and
/// end by themselves when their clip is over, frame loop or not; the host calls <see cref="SyncOutput"/>
/// once a frame to hand the current set to its <see cref="IAudioOutput"/>. Without a working output
/// everything plays silently, timed the same way.
/// </summary>
public sealed class AudioSystem(Clock clock, Log log)
{
    private readonly List<Voice> voices = [];
    private readonly Stack<Voice> spare = []; // ended voices, played again by the next sounds
    private IAudioOutput? output;
    private bool silenceReported;
    private long lastVoiceId;
    private float masterVolume = 1f;
    private float musicVolume = 1f;
    private float effectsVolume = 1f;
    private (long frame, Transform? listener) listenerOfFrame = (-1, null);

    public Clock Clock { get; } = clock;
    public Log Log { get; } = log;

    /// <summary>Scales every voice's volume, 0..1.</summary>
    public float MasterVolume
    {
        get => masterVolume;
        set => masterVolume = ClampVolume(value);
    }

    /// <summary>Scales the voices of music sources, 0..1, under the master volume.</summary>
    public float MusicVolume
    {
        get => musicVolume;
        set => musicVolume = ClampVolume(value);
    }

    /// <summary>Scales the voices of every other source, 0..1, under the master volume.</summary>
    public float EffectsVolume
    {
        get => effectsVolume;
        set => effectsVolume = ClampVolume(value);
    }

    internal float BusVolume(AudioBus bus) => masterVolume * (bus == AudioBus.Music ? musicVolume : effectsVolume);

    /// <summary>The voices sounding now (paused ones included); ended ones have been dropped.</summary>
    public IReadOnlyList<Voice> Voices
    {
        get
        {
            DropEnded();
            return voices;
        }
    }

    internal double Now => Clock.UnscaledTime;

    /// <summary>A volume kept in 0..1; NaN is silence.</summary>
    internal static float ClampVolume(float value) => float.IsNaN(value) ? 0f : MathX.Clamp01(value);

    /// <summary>Sends sound to <paramref name="device"/> from the next <see cref="SyncOutput"/> on; null detaches it.</summary>
    public void AttachOutput(IAudioOutput? device) => output = device;

    /// <summary>Hands the current voices to the output; the host calls it once a frame, after the world's step.</summary>
    public void SyncOutput()
    {
        if (output is { IsAvailable: true }) output.Sync(Voices);
        else ReportSilence();
    }

    internal void Start(AudioSource source, AudioClip clip, float gain, bool isOneShot)
    {
        if (output is not { IsAvailable: true }) ReportSilence();
        DropEnded();
        var voice = spare.Count > 0 ? spare.Pop() : new Voice(this);
        voice.Begin(++lastVoiceId, source, clip, gain, isOneShot);
        voices.Add(voice);
    }

    internal void Stop(Voice voice)
    {
        if (voices.Remove(voice)) spare.Push(voice);
    }

    // PERF: index loops over the list itself; enumerating Voices would box its enumerator.
    internal Voice? MainVoice(AudioSource source)
    {
        DropEnded();
        for (int i = 0; i < voices.Count; i++)
            if (voices[i].Source == source && !voices[i].IsOneShot) return voices[i];
        return null;
    }

    /// <summary>Calls <paramref name="act"/> with each voice of <paramref name="source"/>; it may stop the voice.</summary>
    internal void ForEachVoiceOf<TArg>(AudioSource source, TArg arg, Action<Voice, TArg> act)
    {
        DropEnded();
        for (int i = voices.Count - 1; i >= 0; i--)
            if (i < voices.Count && voices[i].Source == source) act(voices[i], arg);
    }

    /// <summary>Moves the voices whose clip is over to the spares, keeping the order of the rest.</summary>
    private void DropEnded()
    {
        int kept = 0;
        for (int i = 0; i < voices.Count; i++)
        {
            var v = voices[i];
            if (v.HasEnded) spare.Push(v);
            else voices[kept++] = v;
        }
        voices.RemoveRange(kept, voices.Count - kept);
    }

    /// <summary>
    /// Distance gain and pan of a spatial source, heard from the main camera (the player's head).
    /// With no camera the source plays at full volume in the centre.
    /// </summary>
    internal (float gain, float pan) Placement(AudioSource source)
    {
        var listener = Listener(source.World);
        if (listener == null) return (1f, 0f);
        var offset = source.Transform.Position - listener.Position;
        float distance = offset.Length();
        if (distance >= source.MaxDistance) return (0f, 0f);
        float gain = distance <= source.MinDistance ? 1f : source.MinDistance / distance;
        float pan = distance > 1e-4f ? Math.Clamp(Vector3.Dot(offset / distance, listener.Right), -1f, 1f) : 0f;
        return (gain, pan);
    }

    private Transform? Listener(World world)
    {
        if (listenerOfFrame.frame != Clock.FrameCount) listenerOfFrame = (Clock.FrameCount, Camera.Main(world)?.Transform);
        return listenerOfFrame.listener;
    }

    private void ReportSilence()
    {
        if (silenceReported) return;
        silenceReported = true;
        Log.Info("Audio: no sound device; playing silently");
    }
}
