/*
 * Lets one theory body cover power, zoom, stability and capacity alike, by holding the SaveManager
 * calls of each property as delegates next to its key prefixes and WeaponInfo numbers. A theory
 * receives a name from Names, looks the family up in All, and passes its own SaveManager and list
 * into the delegates. The families hold no save state, so the static table can be shared between
 * tests.
 */
using Sniper.Game.Core;
using Sniper.Game.Economy;

namespace Sniper.Game.Tests.Economy;

/// <summary>The six save-store operations and the catalogue numbers of one upgradable property, side by side.</summary>
public sealed record UpgradeFamily(
    string LevelPrefix,
    string ValuePrefix,
    Action<SaveManager, WeaponsList, int> SetStartLevel,
    Action<SaveManager, WeaponsList, int> RaiseLevel,
    Func<SaveManager, WeaponsList, int, int> GetLevel,
    Func<SaveManager, WeaponsList, int, bool> CanUpgrade,
    Action<SaveManager, WeaponsList, int, float> SetValue,
    Func<SaveManager, WeaponsList, int, float> GetValue,
    Func<WeaponInfo, float> Start,
    Func<WeaponInfo, float> Step,
    Func<WeaponInfo, float> Max)
{
    /// <summary>
    /// The prefixes are the literal beginnings of preference keys, so their spelling has to match
    /// what SaveManager writes. SetValue takes a float for all four families, but power, stability
    /// and capacity cast it to int and drop a fraction (35.9 becomes 35), while zoom keeps it.
    /// </summary>
    public static readonly IReadOnlyDictionary<string, UpgradeFamily> All = new Dictionary<string, UpgradeFamily>
    {
        ["Power"] = new("PowerUpragdeLevel", "POWER",
            (s, l, i) => s.SetPowerStartUpgradeLevel(l, i), (s, l, i) => s.SetPowerUpgradeLevel(l, i),
            (s, l, i) => s.GetPowerUpgradeLevel(l, i), (s, l, i) => s.CanUpgradePower(l, i),
            (s, l, i, v) => s.SetWeaponPowerActualValue(l, i, (int)v), (s, l, i) => s.GetWeaponPowerActualValue(l, i),
            w => w.currentPower, w => w.powerUpgradeValue, w => w.maxPower),
        ["Zoom"] = new("ZoomUpragdeLevel", "ZOOM",
            (s, l, i) => s.SetZoomStartUpgradeLevel(l, i), (s, l, i) => s.SetZoomUpgradeLevel(l, i),
            (s, l, i) => s.GetZoomUpgradeLevel(l, i), (s, l, i) => s.CanUpgradeZoom(l, i),
            (s, l, i, v) => s.SetWeaponZoomActualValue(l, i, v), (s, l, i) => s.GetWeaponZoomActualValue(l, i),
            w => w.currentZoom, w => w.zoomUpgradeValue, w => w.maxZoom),
        ["Stability"] = new("StabilityUpragdeLevel", "STABILITY",
            (s, l, i) => s.SetStabilityStartUpgradeLevel(l, i), (s, l, i) => s.SetStabilityUpgradeLevel(l, i),
            (s, l, i) => s.GetStabilityUpgradeLevel(l, i), (s, l, i) => s.CanUpgradeStability(l, i),
            (s, l, i, v) => s.SetWeaponStabilityActualValue(l, i, (int)v), (s, l, i) => s.GetWeaponStabilityActualValue(l, i),
            w => w.currentStability, w => w.stabilityUpgradeValue, w => w.maxStability),
        ["Capacity"] = new("CapacityUpragdeLevel", "CAPACITY",
            (s, l, i) => s.SetCapacityStartUpgradeLevel(l, i), (s, l, i) => s.SetCapacityUpgradeLevel(l, i),
            (s, l, i) => s.GetCapacityUpgradeLevel(l, i), (s, l, i) => s.CanUpgradeCapacity(l, i),
            (s, l, i, v) => s.SetWeaponCapacityActualValue(l, i, (int)v), (s, l, i) => s.GetWeaponCapacityActualValue(l, i),
            w => w.currentCapcity, w => w.capacityUpgradeValue, w => w.maxCapacity),
    };

    /// <summary>
    /// Theories get the key string rather than the record, because a string can be serialized and
    /// printed as a test case and the delegates cannot.
    /// </summary>
    public static TheoryData<string> Names => [.. All.Keys];
}
