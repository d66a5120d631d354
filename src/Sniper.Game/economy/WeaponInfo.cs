using Sniper.Engine.UI;
using Sniper.Game.Core;

namespace Sniper.Game.Economy;

/// <summary>One weapon of a list: price, currency, upgrade steps and the scales of its four properties.</summary>
public sealed class WeaponInfo
{
    public string weaponName = "";
    public Picture? weaponSprite;

    /// <summary>Primary weapons stay locked while this is at least the save's unlocked map.</summary>
    public int unlockedMap;

    /// <summary>Currency of the price and of every upgrade.</summary>
    public WeaponBuyWith buyWith = WeaponBuyWith.Cash;

    public int weaponCashUpgradeCost = 50;
    public int weaponGoldUpgradeCost = 100;
    public int weaponCost = 200;
    public int powerUpgradeValue = 20;
    public float zoomUpgradeValue = 1f;
    public int stabilityUpgradeValue = 10;
    public int capacityUpgradeValue = 2;
    public int minPower = 10;
    public int maxPower = 80;
    public int currentPower = 20;
    public float minZoom = 2f;
    public float maxZoom = 4f;
    public float currentZoom = 2f;
    public int minStability = 30;
    public int maxStability = 80;
    public int currentStability = 30;
    public int minCapacity = 3;
    public int maxCapacity = 7;
    public int currentCapcity = 3;

    /// <summary>Seconds; shown only.</summary>
    public float reloadTime = 0.25f;

    /// <summary>Seconds between shots; given to the weapon in a level when not 0.</summary>
    public float fireRate = 0.1f;

    /// <summary>Percent; shown only.</summary>
    public int criticalHit = 10;

    /// <summary>How the weapon's picture and model are drawn.</summary>
    public WeaponLook Look { get; init; } = new();
}
