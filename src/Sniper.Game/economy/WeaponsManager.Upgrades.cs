/*
 * Shows the selected primary or secondary weapon on the upgrade panel and sells steps of its four
 * properties. Opening or switching goes through ShowUpgradeWeapon, which sets the list and index
 * that the rest of the class works on, and then RefreshUpgradePanel, which redraws buttons,
 * picture, levels and prices. Upgrade pays through WeaponStats.CanUpgrade, stores the raised value
 * and redraws what changed. The upgradeLevels array is a copy of the saved levels, so
 * GrabeUpgradeLevel must run again after a switch or a purchase before prices are written.
 */
using System.Globalization;
using Sniper.Game.Core;

namespace Sniper.Game.Economy;

// The upgrade panel: only the selected primary and the selected secondary weapon are ever shown.
public sealed partial class WeaponsManager
{
    /// <summary>Opens the upgrade panel on the selected primary weapon and creates both selected weapons' start levels.</summary>
    public void InitWeaponUpgrades()
    {
        ShowUpgradeWeapon(primaryWeaponsList, Saves.state.selectedPrimaryWeapon);
        previousUpgradeWeaponButton?.SceneObject.SetActive(false);
        nextUpgradeWeaponButton?.SceneObject.SetActive(true);
        // Both weapons get their start levels now, so a later switch to the secondary finds them,
        // and before RefreshUpgradePanel, which reads levels to compute prices.
        foreach (var (list, index) in new[] { (primaryWeaponsList, Saves.state.selectedPrimaryWeapon), (secondaryWeaponsList, Saves.state.selectedSecondaryWeapon) })
        {
            // Skips an empty list or a saved index past its end.
            if (index >= list.weapons.Count) continue;
            foreach (var p in new[] { WeaponProperty.Power, WeaponProperty.Capacity, WeaponProperty.Stability, WeaponProperty.Zoom })
                WeaponStats.SetStartLevel(Saves, list, index, p);
        }
        RefreshUpgradePanel();
        SetErrorPanel(false);
        weaponPanel?.SetActive(false);
        suppliesPanel?.SetActive(false);
        weaponUpgradePanel?.SetActive(true);
    }

    public void NextUpgradeWeapon()
    {
        // Logged before the switch, while upgradeLevels still holds the weapon being left.
        // PreviousUpgradeWeapon logs after its switch, so in normal back and forth both lines
        // report the primary weapon.
        world?.Log.Info(UpgradeLevel(WeaponProperty.Power) + ": PowerUpgrade Level");
        SwitchUpgradeWeapon(secondaryWeaponsList, Saves.state.selectedSecondaryWeapon, toSecondary: true);
    }

    public void PreviousUpgradeWeapon()
    {
        SwitchUpgradeWeapon(primaryWeaponsList, Saves.state.selectedPrimaryWeapon, toSecondary: false);
        world?.Log.Info(UpgradeLevel(WeaponProperty.Power) + ": Power Upgrade Level");
    }

    private void SwitchUpgradeWeapon(WeaponsList list, int index, bool toSecondary)
    {
        ShowUpgradeWeapon(list, index);
        nextUpgradeWeaponButton?.SceneObject.SetActive(!toSecondary);
        previousUpgradeWeaponButton?.SceneObject.SetActive(toSecondary);
        SetErrorPanel(false);
        RefreshUpgradePanel();
    }

    private void ShowUpgradeWeapon(WeaponsList list, int index)
    {
        selectedWeaponList = list;
        // Clamps a saved index that no longer fits: 5 in a list of 3 becomes 2. For an empty list
        // Max lifts the upper bound from -1 to 0, as Math.Clamp throws when the bounds cross;
        // SetWeaponUpgradeInfo then returns without indexing.
        selectedWeapon = currentWeapon = Math.Clamp(index, 0, Math.Max(0, list.weapons.Count - 1));
        SetWeaponUpgradeInfo(list, currentWeapon);
    }

    private void RefreshUpgradePanel()
    {
        if (List.weapons.Count == 0) return;
        UpgradeButtonStatus();
        ShowUpgradeWeaponObject(Shown.weaponSprite);
        // Must precede the price texts, which multiply these levels.
        GrabeUpgradeLevel(List);
        // The property's enum number is the index into both arrays, so the rows in upgrades must
        // follow the order of WeaponProperty.
        foreach (var p in WeaponStats.All) SetUpgradeCostText(upgrades[(int)p].costText, upgradeLevels[(int)p]);
        SetUpgradeCashOrGoldIcon(List, currentWeapon);
    }

    /// <summary>The upgrade panel's title and actual values.</summary>
    public void SetWeaponUpgradeInfo(WeaponsList weaponList, int current)
    {
        if (current >= weaponList.weapons.Count) return;
        Set(weaponUpgradeTitleText, weaponList.weapons[current].weaponName);
        foreach (var p in WeaponStats.All)
            Set(upgrades[(int)p].actualText, WeaponStats.Text(p, WeaponStats.Actual(Saves, weaponList, current, p)));
    }

    public void GrabeUpgradeLevel(WeaponsList sl)
    {
        foreach (var p in WeaponStats.All) upgradeLevels[(int)p] = WeaponStats.Level(Saves, sl, currentWeapon, p);
    }

    /// <summary>
    /// Price is level times unit price, so it climbs with each step: at a unit price of 50, level 2
    /// costs 100 and level 3 costs 150. The unit price comes from the shown weapon, so switch
    /// weapons before calling this.
    /// </summary>
    public void SetUpgradeCostText(Sniper.Engine.UI.UiText? text, int upgradeLevel) =>
        Set(text, (upgradeLevel * WeaponStats.UnitPrice(Shown)).ToString(CultureInfo.InvariantCulture));

    /// <summary>Each upgrade button shows while its property is below the weapon's upper end.</summary>
    public void UpgradeButtonStatus()
    {
        foreach (var p in WeaponStats.All)
            upgrades[(int)p].upgradeButton?.SceneObject.SetActive(IsBelowMax(p));
    }

    public void UpgradePower() => Upgrade(WeaponProperty.Power);
    public void UpgradeZoom() => Upgrade(WeaponProperty.Zoom);
    public void UpgradeStability() => Upgrade(WeaponProperty.Stability);
    public void UpgradeCapacity() => Upgrade(WeaponProperty.Capacity);

    /// <summary>Pays one upgrade of the property and adds its step; a property at its upper end is not charged.</summary>
    public void Upgrade(WeaponProperty p)
    {
        // The upper end is tested before any charge. With the default capacity of 3, step 2 and
        // maximum 7, two upgrades give 5 and 7, and a third call returns here unpaid.
        if (List.weapons.Count == 0 || !IsBelowMax(p)) return;
        var w = Shown;
        // Taken before CanUpgrade, which raises the level on success; the value serves the refusal
        // message.
        int price = WeaponStats.Level(Saves, List, currentWeapon, p) * WeaponStats.UnitPrice(w);
        // This is the payment, not a mere query: call it once per upgrade, and let the new value
        // follow whenever it returns true.
        if (!WeaponStats.CanUpgrade(Saves, List, currentWeapon, p))
        {
            Refuse(NotEnough(w.buyWith, price, "upgrade the " + WeaponStats.Caption(p).ToLowerInvariant() + " of " + w.weaponName));
            return;
        }
        WeaponStats.SetActual(Saves, List, currentWeapon, p, WeaponStats.Actual(Saves, List, currentWeapon, p) + WeaponStats.Step(w, p));
        SetErrorPanel(false);
        SetWeaponUpgradeInfo(List, currentWeapon);
        // The level has just gone up, so it is read again before the next price is shown. The
        // other three prices depend on levels that did not change.
        GrabeUpgradeLevel(List);
        SetUpgradeCostText(upgrades[(int)p].costText, upgradeLevels[(int)p]);
        UpgradeButtonStatus();
    }

    public int UpgradeLevel(WeaponProperty p) => upgradeLevels[(int)p];

    /// <summary>
    /// Strictly below, so a value equal to the maximum hides the button and blocks the purchase.
    /// </summary>
    private bool IsBelowMax(WeaponProperty p) => WeaponStats.Actual(Saves, List, currentWeapon, p) < WeaponStats.Max(Shown, p);

    public bool IsPowerUpgradeRequired() => IsUpgradeRequired(WeaponProperty.Power);
    public bool IsZoomUpgradeRequired() => IsUpgradeRequired(WeaponProperty.Zoom);
    public bool IsStabilityUpgradeRequired() => IsUpgradeRequired(WeaponProperty.Stability);
    public bool IsCapacityUpgradeRequired() => IsUpgradeRequired(WeaponProperty.Capacity);

    /// <summary>True when the shown weapon is below what the furthest unlocked level of the selected map expects.</summary>
    private bool IsUpgradeRequired(WeaponProperty p)
    {
        int map = Saves.state.selectedMap;
        // A map index outside the list or an empty weapon list means no upgrade is called for; the
        // test also protects the indexing that follows.
        if (map < 0 || map >= mapList.maps.Count || List.weapons.Count == 0) return false;
        var levels = mapList.maps[map].mapLevels;
        int level = Saves.GetUnlockedMapCurrentLevel(map);
        if (level < 0 || level >= levels.Count) return false;
        var need = levels[level].requiredWeaponUgrades;
        // A level's demand concerns one weapon type, so a demand on primary weapons never flags a
        // shown secondary one.
        if (need.weaponType != List.weaponType) return false;
        float required = p switch
        {
            WeaponProperty.Power => need.requiredPower,
            WeaponProperty.Zoom => need.requiredZoom,
            WeaponProperty.Stability => need.requiredStability,
            _ => need.requiredCapacity,
        };
        // Meeting the demand exactly is enough: with 60 required, 40 gives true and 60 gives
        // false.
        return WeaponStats.Actual(Saves, List, currentWeapon, p) < required;
    }
}
