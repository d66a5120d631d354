using Sniper.Engine.Core;
using Sniper.Engine.Physics;
using Sniper.Kit;

namespace Sniper.Game.Enemies;

/// <summary>Hurts the kit characters its object runs into: 100 damage on the hit zone it touched.</summary>
public sealed class CollisionDetector : Component
{
    public const float Damage = 100f;

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.Other.GetComponent<KitHitZone>() is not { } zone) return;
        zone.ApplyDamage(Damage, -collision.Normal, Transform.Position, SceneObject, byPlayer: false, explosion: false);
    }
}
