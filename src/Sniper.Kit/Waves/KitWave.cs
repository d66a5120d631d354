using Sniper.Engine;
using Sniper.Engine.Core;

namespace Sniper.Kit;

/// <summary>
/// One wave of a <see cref="KitWaveSpawner"/>: how many characters it brings and the builders that make
/// them (taken in turn). A builder makes a new character each time it is called; the spawner places it
/// and switches it on.
/// </summary>
public sealed class KitWave
{
    public List<Func<World, SceneObject>> Characters { get; } = [];

    public int Count { get; set; } = 1;
}
