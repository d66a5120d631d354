using Sniper.Engine.Core;

namespace Sniper.Kit;

/// <summary>How the sights draw a weapon in the player's hands.</summary>
public readonly record struct KitWeaponLook(bool HasScope, float BarrelLength, Color Color)
{
    public static readonly KitWeaponLook SniperRifle = new(true, 0.75f, new Color(0.22f, 0.24f, 0.2f));
    public static readonly KitWeaponLook Rifle = new(false, 0.45f, new Color(0.16f, 0.16f, 0.17f));
}
