using Raylib_cs;
using Sniper.Engine.Audio;

namespace Sniper.Desktop.Audio;

/// <summary>
/// The sound card through raylib. Each clip is loaded once; each voice plays on its own alias of the
/// clip's sound, so one-shots of the same clip overlap. A voice whose clip is still being made starts
/// when it is made. The device opens on the first sync, which the window makes after its first frame is
/// drawn, so the title does not wait for the sound system. Without a device it does nothing and the world
/// plays silently.
/// </summary>
public sealed class RaylibAudioOutput : IAudioOutput, IDisposable
{
    private readonly Dictionary<AudioClip, Sound> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<long, (Sound Sound, bool Paused)> playing = [];
    private readonly HashSet<long> present = [];
    private readonly List<long> gone = [];

    private bool? opened;

    /// <summary>True until the device is found missing on the first sync.</summary>
    public bool IsAvailable => opened ?? true;

    public void Sync(IReadOnlyList<Voice> voices)
    {
        if (opened == null)
        {
            Raylib.InitAudioDevice();
            opened = Raylib.IsAudioDeviceReady();
        }
        if (opened == false) return;
        present.Clear();
        foreach (var voice in voices)
        {
            present.Add(voice.Id);
            bool started = !playing.TryGetValue(voice.Id, out var entry);
            if (started && !voice.Clip.IsMade) continue; // a clip made later sounds from its start once it is made
            var sound = started ? Raylib.LoadSoundAlias(SoundOf(voice.Clip)) : entry.Sound;
            Raylib.SetSoundVolume(sound, voice.Volume);
            Raylib.SetSoundPitch(sound, voice.Pitch);
            Raylib.SetSoundPan(sound, RaylibPan(voice.Pan));
            if (started) Raylib.PlaySound(sound);
            if (voice.IsPaused) Raylib.PauseSound(sound);
            else if (entry.Paused) Raylib.ResumeSound(sound);
            else if (voice.Loop && !started && !Raylib.IsSoundPlaying(sound)) Raylib.PlaySound(sound); // ran out: go round
            playing[voice.Id] = (sound, voice.IsPaused);
        }
        gone.Clear();
        foreach (long id in playing.Keys)
            if (!present.Contains(id)) gone.Add(id);
        foreach (long id in gone)
        {
            Release(playing[id].Sound);
            playing.Remove(id);
        }
    }

    /// <summary>Raylib's pan runs from 1 (left) to 0 (right); ours from -1 (left) to 1 (right).</summary>
    public static float RaylibPan(float pan) => 0.5f - Math.Clamp(pan, -1f, 1f) / 2f;

    private Sound SoundOf(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var sound)) return sound;
        var wave = Raylib.LoadWaveFromMemory(".wav", clip.ToWav());
        sound = Raylib.LoadSoundFromWave(wave);
        Raylib.UnloadWave(wave);
        clips[clip] = sound;
        return sound;
    }

    private static void Release(Sound alias)
    {
        Raylib.StopSound(alias);
        Raylib.UnloadSoundAlias(alias);
    }

    public void Dispose()
    {
        if (opened != true) return;
        foreach (var (alias, _) in playing.Values) Release(alias);
        foreach (var sound in clips.Values) Raylib.UnloadSound(sound);
        playing.Clear();
        clips.Clear();
        Raylib.CloseAudioDevice();
    }
}
