namespace Sniper.Game.Economy;

/// <summary>The four upgradable properties of a weapon, in the order the armory lists them.</summary>
public enum WeaponProperty
{
    Power = 0,
    Zoom = 1,
    Stability = 2,
    Capacity = 3,
}
