using Sniper.Engine.Core;

namespace Sniper.Game.Enemies;

/// <summary>Counts the frames of every zombie marker that shows through walls (<see cref="ChangeZombieShader"/>).</summary>
public sealed class SeeThroughBatch : FrameBatch<ChangeZombieShader>
{
    protected override void Run(ChangeZombieShader marker) => marker.CountFrame();
}
