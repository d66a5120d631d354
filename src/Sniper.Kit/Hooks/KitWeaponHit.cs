using Sniper.Engine.Physics;

namespace Sniper.Kit;

/// <summary>One shot of a kit weapon that met a collider, with the weapon's damage per hit.</summary>
public readonly record struct KitWeaponHit(RaycastHit Hit, KitWeapon Weapon, int Damage);
