/*
 * Answers whether a weapon is owned, takes payment for weapons and upgrades, and keeps upgrade
 * levels and values. The public methods for power, zoom, stability and capacity are thin wrappers
 * that pass their own key set to shared private helpers; only the zoom value, a float copied into
 * the state, has its own code. A purchase or paid upgrade checks the balance, changes the state or
 * the level key, and then calls Save, which writes the state record as a whole. Start levels
 * should be set before upgrades are sold, because the price is multiplied by the stored level.
 */
using System.Globalization;
using Sniper.Game.Economy;

namespace Sniper.Game.Core;

// Weapon ownership, purchase and the four upgradable properties. Ownership and balances live in the
// state; upgrade levels and actual values are preference keys, one per weapon and property, of the form
// prefix + list text form + index.
public sealed partial class SaveManager
{
    /// <summary>
    /// The two prefixes keep a property's level and its value under separate keys for the same
    /// weapon. Suffix is never part of a key; it only ends the log line of a refused upgrade.
    /// </summary>
    private sealed record UpgradeKeys(string LevelPrefix, string ValuePrefix, string Suffix);

    /// <summary>
    /// These strings are parts of stored keys, so changing even one letter would leave levels and
    /// values already stored under the old keys unread.
    /// </summary>
    private static readonly UpgradeKeys PowerKeys = new("PowerUpragdeLevel", "POWER", " power");
    private static readonly UpgradeKeys ZoomKeys = new("ZoomUpragdeLevel", "ZOOM", " zoom");
    private static readonly UpgradeKeys StabilityKeys = new("StabilityUpragdeLevel", "STABILITY", " stability");
    private static readonly UpgradeKeys CapacityKeys = new("CapacityUpragdeLevel", "CAPACITY", " capacity");

    /// <summary>
    /// IsProgressKey matches keys against these prefixes, so a further key set must be listed here
    /// too or its keys will not count as progress.
    /// </summary>
    private static IEnumerable<string> WeaponKeyPrefixes =>
        new[] { PowerKeys, ZoomKeys, StabilityKeys, CapacityKeys }.SelectMany(k => new[] { k.LevelPrefix, k.ValuePrefix });

    /// <summary>
    /// Each weapon type has its own mask with one bit per index: a mask of 9 (binary 1001) means
    /// weapons 0 and 3 are owned. Other weapon types read as not owned.
    /// </summary>
    public bool IsWeaponOwned(WeaponsList weaponList, int weaponId) => weaponList.weaponType switch
    {
        WeaponType.Primary => (state.ownedPrimaryWeapon & Bit(weaponId)) != 0,
        WeaponType.Secondary => (state.ownedSecondaryWeapon & Bit(weaponId)) != 0,
        _ => false,
    };

    /// <summary>Marks the weapon owned; does not save.</summary>
    public void PurchaseWeapon(WeaponsList weaponList, int weaponId)
    {
        switch (weaponList.weaponType)
        {
            // OR sets one bit and leaves the rest, so marking an owned weapon again changes
            // nothing.
            case WeaponType.Primary: state.ownedPrimaryWeapon |= Bit(weaponId); break;
            case WeaponType.Secondary: state.ownedSecondaryWeapon |= Bit(weaponId); break;
        }
    }

    /// <summary>Buys the weapon and saves when its currency's balance covers the price.</summary>
    public bool IsWeaponPurchaseable(WeaponsList weaponList, int weaponId)
    {
        // The index is used here before anything is changed, so one outside the list throws with
        // ownership and balance intact.
        var weapon = weaponList.weapons[weaponId];
        int balance = weapon.buyWith switch
        {
            WeaponBuyWith.Cash => state.cash,
            WeaponBuyWith.Gold => state.golds,
            _ => 0,
        };
        // A balance equal to the price is enough. A refusal returns without saving, unlike a
        // refused upgrade.
        if (balance < weapon.weaponCost) return false;

        PurchaseWeapon(weaponList, weaponId);
        switch (weapon.buyWith)
        {
            case WeaponBuyWith.Cash:
                World.Log.Info("Weapon Bought With Cash");
                state.cash = balance - weapon.weaponCost;
                break;
            case WeaponBuyWith.Gold:
                World.Log.Info("Weapon Bought With Gold");
                state.golds = balance - weapon.weaponCost;
                break;
        }
        // Ownership and the reduced balance are both in the state by now, so one write stores them
        // together.
        Save();
        return true;
    }

    public void SetPowerStartUpgradeLevel(WeaponsList weapon, int currentWeapon) => SetStartUpgradeLevel(PowerKeys, weapon, currentWeapon);
    /// <summary>
    /// Raises the level by one without charging. CanUpgradePower already does this when it
    /// succeeds, so calling both moves the level up by two.
    /// </summary>
    public void SetPowerUpgradeLevel(WeaponsList weapon, int currentWeapon) => RaiseUpgradeLevel(PowerKeys, weapon, currentWeapon);
    public int GetPowerUpgradeLevel(WeaponsList weapon, int currentWeapon) => GetUpgradeLevel(PowerKeys, weapon, currentWeapon);
    /// <summary>
    /// Despite the question in its name, success takes the money and raises the level, so it cannot
    /// be used just to test whether a button should be enabled.
    /// </summary>
    public bool CanUpgradePower(WeaponsList weapon, int currentWeapon) => CanUpgrade(PowerKeys, weapon, currentWeapon);

    public void SetWeaponPowerActualValue(WeaponsList weapon, int currentWeapon, int weaponActualValue) =>
        SetActualValue(PowerKeys, weapon, currentWeapon, weapon.weapons[currentWeapon].currentPower, weaponActualValue);

    public int GetWeaponPowerActualValue(WeaponsList weapon, int currentWeapon) =>
        GetActualValue(PowerKeys, weapon, currentWeapon, weapon.weapons[currentWeapon].currentPower);

    public void SetZoomStartUpgradeLevel(WeaponsList weapon, int currentWeapon) => SetStartUpgradeLevel(ZoomKeys, weapon, currentWeapon);
    public void SetZoomUpgradeLevel(WeaponsList weapon, int currentWeapon) => RaiseUpgradeLevel(ZoomKeys, weapon, currentWeapon);
    public int GetZoomUpgradeLevel(WeaponsList weapon, int currentWeapon) => GetUpgradeLevel(ZoomKeys, weapon, currentWeapon);
    public bool CanUpgradeZoom(WeaponsList weapon, int currentWeapon) => CanUpgrade(ZoomKeys, weapon, currentWeapon);

    /// <summary>Stores the zoom (the starting zoom when none is stored yet), mirrors it into the state and saves.</summary>
    public void SetWeaponZoomActualValue(WeaponsList weapon, int currentWeapon, float weaponActualValue)
    {
        string key = ValueKey(ZoomKeys, weapon, currentWeapon);
        // Without a stored key the argument is ignored and the weapon's starting zoom is written;
        // from the next call on, the argument is what gets stored.
        Prefs.SetFloat(key, Prefs.HasKey(key) ? weaponActualValue : weapon.weapons[currentWeapon].currentZoom);
        // Reading back gives the state whichever of the two values was stored, so the mirror
        // agrees with the key.
        float stored = Prefs.GetFloat(key);
        switch (weapon.weaponType)
        {
            case WeaponType.Primary: state.sniperActualZoom = stored; break;
            case WeaponType.Secondary: state.rifleActualZoom = stored; break;
        }
        Save();
    }

    /// <summary>
    /// Creates a missing key from the starting zoom, but neither updates the zoom mirrored in the
    /// state nor saves.
    /// </summary>
    public float GetWeaponZoomActualValue(WeaponsList weapon, int currentWeapon)
    {
        string key = ValueKey(ZoomKeys, weapon, currentWeapon);
        if (!Prefs.HasKey(key)) Prefs.SetFloat(key, weapon.weapons[currentWeapon].currentZoom);
        return Prefs.GetFloat(key);
    }

    public void SetStabilityStartUpgradeLevel(WeaponsList weapon, int currentWeapon) => SetStartUpgradeLevel(StabilityKeys, weapon, currentWeapon);
    public void SetStabilityUpgradeLevel(WeaponsList weapon, int currentWeapon) => RaiseUpgradeLevel(StabilityKeys, weapon, currentWeapon);
    public int GetStabilityUpgradeLevel(WeaponsList weapon, int currentWeapon) => GetUpgradeLevel(StabilityKeys, weapon, currentWeapon);
    public bool CanUpgradeStability(WeaponsList weapon, int currentWeapon) => CanUpgrade(StabilityKeys, weapon, currentWeapon);

    public void SetWeaponStabilityActualValue(WeaponsList weapon, int currentWeapon, int weaponActualValue) =>
        SetActualValue(StabilityKeys, weapon, currentWeapon, weapon.weapons[currentWeapon].currentStability, weaponActualValue);

    public int GetWeaponStabilityActualValue(WeaponsList weapon, int currentWeapon) =>
        GetActualValue(StabilityKeys, weapon, currentWeapon, weapon.weapons[currentWeapon].currentStability);

    public void SetCapacityStartUpgradeLevel(WeaponsList weapon, int currentWeapon) => SetStartUpgradeLevel(CapacityKeys, weapon, currentWeapon);
    public void SetCapacityUpgradeLevel(WeaponsList weapon, int currentWeapon) => RaiseUpgradeLevel(CapacityKeys, weapon, currentWeapon);
    public int GetCapacityUpgradeLevel(WeaponsList weapon, int currentWeapon) => GetUpgradeLevel(CapacityKeys, weapon, currentWeapon);
    public bool CanUpgradeCapacity(WeaponsList weapon, int currentWeapon) => CanUpgrade(CapacityKeys, weapon, currentWeapon);

    public void SetWeaponCapacityActualValue(WeaponsList weapon, int currentWeapon, int weaponActualValue) =>
        SetActualValue(CapacityKeys, weapon, currentWeapon, weapon.weapons[currentWeapon].currentCapcity, weaponActualValue);

    public int GetWeaponCapacityActualValue(WeaponsList weapon, int currentWeapon) =>
        GetActualValue(CapacityKeys, weapon, currentWeapon, weapon.weapons[currentWeapon].currentCapcity);

    /// <summary>
    /// The index comes last because IsProgressKey accepts only prefixed keys that end in an ASCII
    /// digit. The invariant culture keeps the key the same whatever the system's regional settings.
    /// </summary>
    private static string WeaponKey(string prefix, WeaponsList list, int weaponId) =>
        prefix + list.TextForm + weaponId.ToString(CultureInfo.InvariantCulture);

    private static string LevelKey(UpgradeKeys keys, WeaponsList list, int weaponId) => WeaponKey(keys.LevelPrefix, list, weaponId);

    private static string ValueKey(UpgradeKeys keys, WeaponsList list, int weaponId) => WeaponKey(keys.ValuePrefix, list, weaponId);

    /// <summary>
    /// Writes level 1 only when no level is stored, so repeated calls never reset progress.
    /// Starting at 1 makes the first upgrade cost exactly the unit price.
    /// </summary>
    private void SetStartUpgradeLevel(UpgradeKeys keys, WeaponsList list, int weaponId)
    {
        string key = LevelKey(keys, list, weaponId);
        if (!Prefs.HasKey(key)) Prefs.SetInt(key, 1);
    }

    /// <summary>
    /// Has no upper limit; a caller that wants a maximum level must check it first.
    /// </summary>
    private void RaiseUpgradeLevel(UpgradeKeys keys, WeaponsList list, int weaponId) =>
        Prefs.SetInt(LevelKey(keys, list, weaponId), GetUpgradeLevel(keys, list, weaponId) + 1);

    private int GetUpgradeLevel(UpgradeKeys keys, WeaponsList list, int weaponId) => Prefs.GetInt(LevelKey(keys, list, weaponId));

    /// <summary>
    /// Charges the next upgrade (unit price times the current level) in the weapon's currency and raises
    /// the level. A refusal logs and saves the unchanged state; a payment saves the reduced balance at once,
    /// so quitting after an upgrade cannot keep the upgrade and the money both.
    /// </summary>
    private bool CanUpgrade(UpgradeKeys keys, WeaponsList list, int weaponId)
    {
        var weapon = list.weapons[weaponId];
        bool inCash;
        switch (weapon.buyWith)
        {
            case WeaponBuyWith.Cash: inCash = true; break;
            case WeaponBuyWith.Gold: inCash = false; break;
            // Only cash and gold have a unit price, so another currency is refused before a price
            // is worked out.
            default:
                Save();
                return false;
        }
        // With a unit price of 200 and level 3 the upgrade costs 600; the level then becomes 4 and
        // the next costs 800. The price must be taken before the level is raised.
        int price = (inCash ? weapon.weaponCashUpgradeCost : weapon.weaponGoldUpgradeCost) * GetUpgradeLevel(keys, list, weaponId);
        // The ref local stands for the state's own field, so the subtraction below changes the
        // saved balance directly; a plain int would change only a copy.
        ref int balance = ref inCash ? ref state.cash : ref state.golds;
        if (balance < price)
        {
            World.Log.Info((inCash ? "Not Enough cash to upgrade " : "Not Enough gold to upgrade ") + weapon.weaponName + keys.Suffix);
            Save();
            return false;
        }
        balance -= price;
        RaiseUpgradeLevel(keys, list, weaponId);
        Save();
        return true;
    }

    /// <summary>Stores the value, or the starting value when the property has no stored value yet.</summary>
    private void SetActualValue(UpgradeKeys keys, WeaponsList list, int weaponId, int startValue, int value)
    {
        string key = ValueKey(keys, list, weaponId);
        // With a start of 40 and a value of 55, the first call stores 40 and a second stores 55.
        // Reading the value beforehand creates the key, so the first set then takes effect.
        Prefs.SetInt(key, Prefs.HasKey(key) ? value : startValue);
    }

    /// <summary>The stored value, created from the starting value on first read.</summary>
    private int GetActualValue(UpgradeKeys keys, WeaponsList list, int weaponId, int startValue)
    {
        string key = ValueKey(keys, list, weaponId);
        // Once the key exists the stored number wins, so a later change to the weapon's starting
        // value does not reach it.
        if (!Prefs.HasKey(key)) Prefs.SetInt(key, startValue);
        return Prefs.GetInt(key);
    }
}
