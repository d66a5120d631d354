/*
 * Builds both weapon lists from one root object, with the same per-weapon reader for each.
 * ReadList names and types a list and refuses a map unlock on secondary weapons before ReadWeapon
 * runs. ReadWeapon fills a WeaponInfo field by field, each number with its own lower bound, then
 * hands the four min/current/max scales to CheckScale, since those rules span several fields. The
 * first broken rule throws, so a caller gets two complete lists or none.
 */
using Sniper.Game.Core;
using Sniper.Game.Economy;
using static System.FormattableString;

namespace Sniper.Content.Data;

/// <summary>Reads weapons.json: the "primary" list (sniper rifles) and the "secondary" list (rifles).</summary>
internal static class WeaponsReader
{
    public static (WeaponsList Primary, WeaponsList Secondary) Read(DataObject root) =>
        (ReadList(root, "primary", WeaponsList.PrimaryName, WeaponType.Primary),
         ReadList(root, "secondary", WeaponsList.SecondaryName, WeaponType.Secondary));

    /// <summary>
    /// The unlockedMap test looks at the field's presence, not its value, so a secondary weapon
    /// that gives even 0 is refused.
    /// </summary>
    private static WeaponsList ReadList(DataObject root, string field, string name, WeaponType type) => new()
    {
        Name = name,
        weaponType = type,
        weapons = root.List(field, o => type == WeaponType.Secondary && o.Has("unlockedMap")
            ? throw o.Problem("unlockedMap", "only sniper rifles (the primary list) are unlocked by a map")
            : ReadWeapon(o), WeaponsList.MaxWeapons),
    };

    private static WeaponInfo ReadWeapon(DataObject o)
    {
        // A fresh WeaponInfo supplies the fallback for optional fields, so the defaults live in
        // that class and not here.
        var d = new WeaponInfo();
        var weapon = new WeaponInfo
        {
            weaponName = o.Text("weaponName"),
            unlockedMap = o.Int("unlockedMap", d.unlockedMap, min: 0),
            buyWith = o.Enum("buyWith", d.buyWith),
            weaponCashUpgradeCost = o.Int("weaponCashUpgradeCost", d.weaponCashUpgradeCost, min: 0),
            weaponGoldUpgradeCost = o.Int("weaponGoldUpgradeCost", d.weaponGoldUpgradeCost, min: 0),
            weaponCost = o.Int("weaponCost", d.weaponCost, min: 0),
            powerUpgradeValue = o.Int("powerUpgradeValue", d.powerUpgradeValue, min: 1),
            zoomUpgradeValue = o.Float("zoomUpgradeValue", d.zoomUpgradeValue, min: 0.01f),
            stabilityUpgradeValue = o.Int("stabilityUpgradeValue", d.stabilityUpgradeValue, min: 1),
            capacityUpgradeValue = o.Int("capacityUpgradeValue", d.capacityUpgradeValue, min: 1),
            minPower = o.Int("minPower", d.minPower, min: 0),
            maxPower = o.Int("maxPower", d.maxPower, min: 1),
            currentPower = o.Int("currentPower", d.currentPower, min: 1),
            minZoom = o.Float("minZoom", d.minZoom, min: 1f),
            maxZoom = o.Float("maxZoom", d.maxZoom, min: 1f),
            currentZoom = o.Float("currentZoom", d.currentZoom, min: 1f),
            minStability = o.Int("minStability", d.minStability, min: 1),
            maxStability = o.Int("maxStability", d.maxStability, min: 1),
            currentStability = o.Int("currentStability", d.currentStability, min: 1),
            minCapacity = o.Int("minCapacity", d.minCapacity, min: 1),
            maxCapacity = o.Int("maxCapacity", d.maxCapacity, min: 1),
            currentCapcity = o.Int("currentCapcity", d.currentCapcity, min: 1),
            reloadTime = o.Float("reloadTime", d.reloadTime, min: 0f),
            fireRate = o.Float("fireRate", d.fireRate, min: 0f),
            criticalHit = o.Int("criticalHit", d.criticalHit, min: 0, max: 100),
            Look = o.Object("look", LookReader.Read, () => new WeaponLook()),
        };
        // The scales are checked on the finished weapon, so defaults take part. An entry that
        // gives only minPower is compared with the default currentPower and maxPower, and raising
        // it past either one throws; related fields have to be raised together.
        CheckScale(o, "minPower", "currentPower", "maxPower", weapon.minPower, weapon.currentPower, weapon.maxPower);
        CheckScale(o, "minZoom", "currentZoom", "maxZoom", weapon.minZoom, weapon.currentZoom, weapon.maxZoom);
        CheckScale(o, "minStability", "currentStability", "maxStability", weapon.minStability, weapon.currentStability, weapon.maxStability);
        CheckScale(o, "minCapacity", "currentCapcity", "maxCapacity", weapon.minCapacity, weapon.currentCapcity, weapon.maxCapacity);
        return weapon;
    }

    /// <summary>A scale runs upwards and holds its starting value.</summary>
    private static void CheckScale(DataObject o, string minField, string startField, string maxField, float min, float start, float max)
    {
        // This test comes first because no start can fit an inverted scale. With min 50, max 40
        // and start 45 the fault is reported on the max field, where the second test would have
        // blamed the start.
        if (min > max)
            throw o.Problem(maxField, Invariant($"{maxField} ({max}) is below {minField} ({min})"));
        // Both ends are allowed: on a scale of 10..50 a start of 10 or 50 passes and 9 throws.
        // Invariant keeps the decimal point in the message the same under every culture.
        if (start < min || start > max)
            throw o.Problem(startField, Invariant($"{startField} ({start}) lies outside {minField}..{maxField} ({min}..{max})"));
    }
}
