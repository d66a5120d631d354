using Sniper.Engine.Audio;
using Sniper.Engine.Testing;

namespace Sniper.Engine.Tests.Audio;

/// <summary>Silent clips of a known length and sources that hold them.</summary>
internal static class Speakers
{
    public static AudioClip Clip(float seconds) => new($"{seconds} s", 22050, new float[(int)(22050 * seconds)]);

    public static AudioSource Add(TestWorld t, float clipSeconds = 0.5f)
    {
        var source = t.Add<AudioSource>("Speaker");
        source.Clip = Clip(clipSeconds);
        return source;
    }
}
