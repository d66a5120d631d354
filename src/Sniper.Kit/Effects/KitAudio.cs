using Sniper.Engine.Audio;
using Sniper.Engine.Core;

namespace Sniper.Kit;

/// <summary>Plays a kit sound on an object's audio source, adding one when it has none.</summary>
internal static class KitAudio
{
    /// <summary>A <paramref name="spatial"/> source added here fades with the distance from the listener.</summary>
    public static void Play(SceneObject on, AudioClip? clip, bool spatial = false)
    {
        if (clip == null) return;
        if (on.GetComponent<AudioSource>() is not { } source)
        {
            source = on.AddComponent<AudioSource>();
            source.Spatial = spatial;
        }
        source.PlayOneShot(clip);
    }
}
