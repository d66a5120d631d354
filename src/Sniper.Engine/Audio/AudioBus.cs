namespace Sniper.Engine.Audio;

/// <summary>The group a source's sound is mixed in, each with its own volume on the <see cref="AudioSystem"/>.</summary>
public enum AudioBus { Effects, Music }
