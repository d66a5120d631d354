namespace Sniper.Engine.Audio;

/// <summary>
/// The sound device, implemented by the host. Once a frame, <see cref="AudioSystem.SyncOutput"/> hands it
/// every voice that should be sounding; the host starts the ones it has not seen (by <see cref="Voice.Id"/>),
/// applies each voice's volume, pitch, pan and pause, restarts looping ones that ran out, and stops the
/// ones missing from the list.
/// </summary>
public interface IAudioOutput
{
    /// <summary>False when there is no device; the world then plays silently. A device that opens on its first sync is taken to be there until then.</summary>
    bool IsAvailable { get; }

    void Sync(IReadOnlyList<Voice> voices);
}
