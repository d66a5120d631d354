using System.Globalization;
using Sniper.Game.Core;

namespace Sniper.Game.Economy;

/// <summary>One property of a weapon read and written through the save store's family of that property.</summary>
public static class WeaponStats
{
    public static readonly WeaponProperty[] All = [WeaponProperty.Power, WeaponProperty.Zoom, WeaponProperty.Stability, WeaponProperty.Capacity];

    /// <summary>The stored actual value; the key is created from the catalogue's starting value on first read.</summary>
    public static float Actual(SaveManager saves, WeaponsList list, int i, WeaponProperty p) => p switch
    {
        WeaponProperty.Power => saves.GetWeaponPowerActualValue(list, i),
        WeaponProperty.Zoom => saves.GetWeaponZoomActualValue(list, i),
        WeaponProperty.Stability => saves.GetWeaponStabilityActualValue(list, i),
        _ => saves.GetWeaponCapacityActualValue(list, i),
    };

    public static void SetActual(SaveManager saves, WeaponsList list, int i, WeaponProperty p, float value)
    {
        switch (p)
        {
            case WeaponProperty.Power: saves.SetWeaponPowerActualValue(list, i, (int)value); break;
            case WeaponProperty.Zoom: saves.SetWeaponZoomActualValue(list, i, value); break;
            case WeaponProperty.Stability: saves.SetWeaponStabilityActualValue(list, i, (int)value); break;
            default: saves.SetWeaponCapacityActualValue(list, i, (int)value); break;
        }
    }

    public static int Level(SaveManager saves, WeaponsList list, int i, WeaponProperty p) => p switch
    {
        WeaponProperty.Power => saves.GetPowerUpgradeLevel(list, i),
        WeaponProperty.Zoom => saves.GetZoomUpgradeLevel(list, i),
        WeaponProperty.Stability => saves.GetStabilityUpgradeLevel(list, i),
        _ => saves.GetCapacityUpgradeLevel(list, i),
    };

    public static void SetStartLevel(SaveManager saves, WeaponsList list, int i, WeaponProperty p)
    {
        switch (p)
        {
            case WeaponProperty.Power: saves.SetPowerStartUpgradeLevel(list, i); break;
            case WeaponProperty.Zoom: saves.SetZoomStartUpgradeLevel(list, i); break;
            case WeaponProperty.Stability: saves.SetStabilityStartUpgradeLevel(list, i); break;
            default: saves.SetCapacityStartUpgradeLevel(list, i); break;
        }
    }

    /// <summary>Charges the next upgrade of the property and raises its level; false when the balance is short.</summary>
    public static bool CanUpgrade(SaveManager saves, WeaponsList list, int i, WeaponProperty p) => p switch
    {
        WeaponProperty.Power => saves.CanUpgradePower(list, i),
        WeaponProperty.Zoom => saves.CanUpgradeZoom(list, i),
        WeaponProperty.Stability => saves.CanUpgradeStability(list, i),
        _ => saves.CanUpgradeCapacity(list, i),
    };

    public static float Min(WeaponInfo w, WeaponProperty p) => p switch
    {
        WeaponProperty.Power => w.minPower,
        WeaponProperty.Zoom => w.minZoom,
        WeaponProperty.Stability => w.minStability,
        _ => w.minCapacity,
    };

    public static float Max(WeaponInfo w, WeaponProperty p) => p switch
    {
        WeaponProperty.Power => w.maxPower,
        WeaponProperty.Zoom => w.maxZoom,
        WeaponProperty.Stability => w.maxStability,
        _ => w.maxCapacity,
    };

    public static float Step(WeaponInfo w, WeaponProperty p) => p switch
    {
        WeaponProperty.Power => w.powerUpgradeValue,
        WeaponProperty.Zoom => w.zoomUpgradeValue,
        WeaponProperty.Stability => w.stabilityUpgradeValue,
        _ => w.capacityUpgradeValue,
    };

    /// <summary>The unit price of one upgrade step in the weapon's currency.</summary>
    public static int UnitPrice(WeaponInfo w) => w.buyWith == WeaponBuyWith.Gold ? w.weaponGoldUpgradeCost : w.weaponCashUpgradeCost;

    /// <summary>The value as the armory shows it: zoom with "x", stability with "%", the others as integers.</summary>
    public static string Text(WeaponProperty p, float value) => p switch
    {
        WeaponProperty.Zoom => Number(value) + "x",
        WeaponProperty.Stability => ((int)value).ToString(CultureInfo.InvariantCulture) + "%",
        _ => ((int)value).ToString(CultureInfo.InvariantCulture),
    };

    /// <summary>A float in the general format, up to 7 significant digits, no trailing zeros.</summary>
    public static string Number(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    public static string Caption(WeaponProperty p) => p switch
    {
        WeaponProperty.Power => "POWER",
        WeaponProperty.Zoom => "ZOOM",
        WeaponProperty.Stability => "STABILITY",
        _ => "CAPACITY",
    };
}
