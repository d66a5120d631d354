using Sniper.Engine.Diagnostics;
using Sniper.Engine.Timing;

namespace Sniper.Engine.Audio;

/// <summary>The sources that play in the world and the output they go to.</summary>
public sealed class AudioSystem(Clock clock, Log log)
{
    public Clock Clock { get; } = clock;
    public Log Log { get; } = log;
}
