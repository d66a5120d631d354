using Sniper.Game.Core;

namespace Sniper.Game.Campaign;

/// <summary>The weapon values the armory expects for a level.</summary>
public sealed class WeaponUpgrades
{
    public WeaponType weaponType = WeaponType.Primary;
    public int requiredPower = 30;

    /// <summary>Compared with the weapon's actual zoom, which is a float.</summary>
    public int requiredZoom = 2;

    public int requiredStability = 70;
    public int requiredCapacity = 10;
}
