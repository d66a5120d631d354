using Sniper.Engine.Core;

namespace Sniper.Kit;

/// <summary>
/// One wave of a <see cref="KitWaveSpawner"/>: how many characters it brings and the templates they are
/// copied from (taken in turn). A component, so that copying a level keeps its references inside the copy.
/// </summary>
public sealed class KitWave : Component
{
    public List<SceneObject> Templates { get; set; } = [];

    public int Count { get; set; } = 1;
}
