using System.Numerics;
using Sniper.Engine.Core;
using Sniper.Engine.Physics;

namespace Sniper.Game.Enemies;

/// <summary>Keeps a wheel's model on its wheel collider: placed on the suspension, steered and rolling.</summary>
public sealed class Wheel : Component
{
    public WheelCollider? wheelCollider;
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;

    protected override void OnFrame()
    {
        if (wheelCollider == null) return;
        wheelCollider.GetWorldPose(out position, out rotation);
        Transform.Position = position;
        Transform.Rotation = rotation;
    }
}
