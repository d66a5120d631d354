namespace Sniper.Engine.Audio;

/// <summary>
/// One playing of one clip: a source's main clip from Play until it ends or stops, or one of its one-shots.
/// Its position runs on real frame time (<see cref="Timing.Clock.UnscaledTime"/>) times the pitch, so sound
/// goes on while the game clock stands still. Volume, pitch and pan follow the source live. Once a voice
/// has ended (it leaves <see cref="AudioSystem.Voices"/>) the system plays a later sound with it, under a new id.
/// </summary>
public sealed class Voice
{
    private readonly AudioSystem system;
    private float gain;
    private double anchorTime;
    private double anchorPosition;

    internal Voice(AudioSystem system) => this.system = system;

    internal void Begin(long id, AudioSource source, AudioClip clip, float gain, bool isOneShot)
    {
        this.gain = gain;
        Id = id;
        Source = source;
        Clip = clip;
        IsOneShot = isOneShot;
        IsPaused = false;
        anchorPosition = 0;
        anchorTime = system.Now;
    }

    /// <summary>Unique for every start: a restart of the same clip is a new voice with a new id.</summary>
    public long Id { get; private set; }

    public AudioSource Source { get; private set; } = null!;
    public AudioClip Clip { get; private set; } = null!;
    public bool IsOneShot { get; private set; }
    public bool IsPaused { get; private set; }

    /// <summary>Whether the clip starts over when it reaches its end (one-shots never loop).</summary>
    public bool Loop => !IsOneShot && Source.Loop;

    public float Pitch => Source.Pitch;

    /// <summary>Output volume 0..1: master × the source's bus × source volume × one-shot volume × distance; 0 while the source is muted.</summary>
    public float Volume
    {
        get
        {
            if (Source.Mute) return 0f;
            float v = system.BusVolume(Source.Bus) * Source.Volume * gain;
            return Source.Spatial ? v * system.Placement(Source).gain : v;
        }
    }

    /// <summary>-1 hard left, 0 centre, 1 hard right, seen from the listener; 0 for sources that are not spatial.</summary>
    public float Pan => Source.Spatial ? system.Placement(Source).pan : 0f;

    /// <summary>Seconds into the clip.</summary>
    public float Time
    {
        get
        {
            double played = Played;
            return (float)(Loop ? played % Clip.Length : Math.Min(played, Clip.Length));
        }
    }

    internal bool HasEnded => !Loop && Played >= Clip.Length;

    private double Played => IsPaused ? anchorPosition : anchorPosition + (system.Now - anchorTime) * Source.Pitch;

    /// <summary>Fixes the position reached so far, before the pitch, the loop flag or the pause changes.</summary>
    internal void Rebase()
    {
        anchorPosition = Loop ? Played % Clip.Length : Played;
        anchorTime = system.Now;
    }

    internal void SetPaused(bool paused)
    {
        if (IsPaused == paused) return;
        Rebase();
        IsPaused = paused;
    }

    public override string ToString() => $"#{Id} {Clip.Name} on {Source}";
}
