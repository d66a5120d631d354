using System.Numerics;
using Sniper.Engine.Core;

namespace Sniper.Kit;

/// <summary>A bit of an effect in flight: it moves at its velocity, falls by its gravity and tumbles, and rests on its floor.</summary>
public sealed class KitFlyingPiece : Component
{
    public Vector3 Velocity { get; set; }

    /// <summary>Metres per second squared, downwards; 0 for smoke that drifts.</summary>
    public float Gravity { get; set; }

    /// <summary>The height it stops at.</summary>
    public float Floor { get; set; } = float.NegativeInfinity;

    protected override void OnFrame()
    {
        float dt = World.Clock.DeltaTime;
        if (dt <= 0f || Velocity == Vector3.Zero) return;
        Velocity -= Vector3.UnitY * Gravity * dt;
        var next = Transform.Position + Velocity * dt;
        if (next.Y <= Floor)
        {
            next.Y = Floor;
            Velocity = Vector3.Zero;
        }
        Transform.Position = next;
        if (Gravity > 0f) Transform.Rotate(new Vector3(400f, 250f, 0f) * dt);
    }
}
