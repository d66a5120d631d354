using Sniper.Engine.Core;

namespace Sniper.Game.Enemies;

/// <summary>Turns the scene's health boards, one <see cref="CanvasLookAt"/> after another, every frame.</summary>
public sealed class CanvasLookAtBatch : FrameBatch<CanvasLookAt>
{
    protected override void Run(CanvasLookAt board) => board.Face();
}
