/*
 * Scales each frame's turn by the clock's delta time, so speed does not depend on frame rate: 45
 * degrees per second completes a turn in 8 seconds.
 */
using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Content.Demo;

/// <summary>Turns its object about Y.</summary>
public sealed class Spin : Component
{
    public float DegreesPerSecond { get; set; } = 45f;

    protected override void OnFrame() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, DegreesPerSecond * MathX.Deg2Rad * World.Clock.DeltaTime);
}
