/*
 * Runs the weapon side of the store. PrimaryWeapon and SecondaryWeapon choose a list, OpenList
 * starts at the saved selection, and NextWeapon and PreviousWeapon move one step from there.
 * Opening and browsing both end in ShowWeapon, which redraws texts, button, picture, lock and
 * currency icon from selectedWeaponList and currentWeapon. Those two fields are the shared state,
 * so they must be set before a refresh method runs. Ownership, selection and balances come from
 * the SaveManager singleton, where BuyOrSelectWeapon also writes a new selection.
 */
using System.Globalization;
using Sniper.Engine;
using Sniper.Engine.Core;
using Sniper.Engine.UI;
using Sniper.Game.Campaign;
using Sniper.Game.Core;

namespace Sniper.Game.Economy;

/// <summary>
/// The armory, owned by <see cref="StoreManager"/>: the weapon panel (one weapon of one list, buy or
/// select, browse, the map lock) and the upgrade panel (the selected primary or secondary weapon and one
/// paid upgrade per property). Upgrades and selections are saved at once.
/// </summary>
public sealed partial class WeaponsManager
{
    public const string BuyText = "Buy";
    public const string SelectText = "Select";
    public const string PictureMissingLine = "!No game object found in Weapon Scriptable object";

    public WeaponsList primaryWeaponsList = new() { weaponType = WeaponType.Primary };
    public WeaponsList secondaryWeaponsList = new() { weaponType = WeaponType.Secondary };
    public MapsList mapList = new();
    public UiImage? weaponImage_store;
    public UiImage? weaponImage_UpgradePanel;
    public SceneObject? weaponPanel;
    public SceneObject? weaponUpgradePanel;
    public SceneObject? weaponLevelLockPanel;
    public UiText? lockHintText;
    public SceneObject? suppliesPanel;
    public SceneObject? errorPanel;
    public UiText? errorText;
    public UiImage? storeGoldOrCashIcon;
    public Picture? goldSprite;
    public Picture? cashSprite;
    public UiText? weaponTitleText;
    /// <summary>
    /// WeaponInfo finds a row by casting the stat to int, so the array must reach past the highest
    /// value in WeaponStats.All, and reordering the rows puts a stat into another row's texts.
    /// </summary>
    public StatRow[] stats = [new(), new(), new(), new()];
    public UiText? reloadTimeText;
    public UiText? fireRateText;
    public UiText? criticalHitText;
    public UiText? weaponCostText;
    public UiText? buyOrSelectText;
    public UiButton? buyOrSelectButton;

    /// <summary>The currency on the buy button; hidden while it selects.</summary>
    public UiImage? buyOrSelectIcon;
    public UiButton? nextButton;
    public UiButton? previousButton;
    public UiText? weaponUpgradeTitleText;
    public UpgradeRow[] upgrades = [new(), new(), new(), new()];
    public UiButton? nextUpgradeWeaponButton;
    public UiButton? previousUpgradeWeaponButton;

    /// <summary>
    /// Follows the saved selection when a list opens and currentWeapon when one is selected;
    /// browsing leaves it alone. The button's state is worked out from the save through SelectedOf,
    /// not from this field.
    /// </summary>
    public int selectedWeapon;
    /// <summary>
    /// Index of the weapon on show. OpenList clamps it and the browse methods stop at both ends,
    /// which keeps it valid for indexing the list.
    /// </summary>
    public int currentWeapon;
    public WeaponsList? selectedWeaponList;

    /// <summary>The shown weapon's upgrade levels, read when the upgrade panel opens or switches.</summary>
    public int[] upgradeLevels = [1, 1, 1, 1];

    /// <summary>Where messages go: the store screen's world.</summary>
    public World? world;

    public int CURRENTWEAPON => currentWeapon;
    public WeaponsList? SELECTEDWEAPONLIST => selectedWeaponList;

    private static SaveManager Saves => SaveManager.Instance;
    /// <summary>
    /// Falls back to the primary list until OpenList has run, so the refresh methods have a list to
    /// read.
    /// </summary>
    private WeaponsList List => selectedWeaponList ?? primaryWeaponsList;
    private WeaponInfo Shown => List.weapons[currentWeapon];

    public void PrimaryWeapon() => OpenList(primaryWeaponsList, Saves.state.selectedPrimaryWeapon);

    public void SecondaryWeapon()
    {
        // OpenList returns before it reaches the lock panel when the list is empty, so a lock left
        // by a primary weapon is hidden here first.
        weaponLevelLockPanel?.SetActive(false);
        OpenList(secondaryWeaponsList, Saves.state.selectedSecondaryWeapon);
    }

    private void OpenList(WeaponsList list, int selected)
    {
        // An empty list leaves the panels and the earlier selection as they were. Without this
        // return Math.Clamp would throw, because its upper bound would be -1.
        if (list.weapons.Count == 0) return;
        // A saved index outside the list is pulled to the nearest end: with 5 weapons, 7 becomes 4
        // and -1 becomes 0.
        selectedWeapon = currentWeapon = Math.Clamp(selected, 0, list.weapons.Count - 1);
        // Has to come before InitWeapons, whose call to BuyOrSelectButtonState reads List and not
        // the list passed in.
        selectedWeaponList = list;
        InitWeapons(list, currentWeapon);
        NextButtonState();
        PreviousButtonState();
        ShowWeapon();
        suppliesPanel?.SetActive(false);
        weaponUpgradePanel?.SetActive(false);
        WeaponPanelState(true);
    }

    /// <summary>Creates the shown weapon's value keys, marks both starters owned, sets the button and the lock.</summary>
    public void InitWeapons(WeaponsList list, int current)
    {
        foreach (var p in WeaponStats.All) WeaponStats.SetActual(Saves, list, current, p, WeaponStats.Actual(Saves, list, current, p));
        // Comes before the button state is worked out below, so a starter on show counts as owned
        // and offers Select rather than Buy.
        if (primaryWeaponsList.weapons.Count > 0) Saves.PurchaseWeapon(primaryWeaponsList, 0);
        if (secondaryWeaponsList.weapons.Count > 0) Saves.PurchaseWeapon(secondaryWeaponsList, 0);
        Saves.Save();
        BuyOrSelectButtonState();
        SetErrorPanel(false);
        CheckWeaponLockLevel(list, current);
    }

    public void NextWeapon()
    {
        // Stops at the last weapon instead of wrapping round; Browse refreshes the panel even when
        // the index did not move.
        if (currentWeapon < List.weapons.Count - 1) currentWeapon++;
        Browse();
    }

    public void PreviousWeapon()
    {
        if (currentWeapon > 0) currentWeapon--;
        Browse();
    }

    private void Browse()
    {
        NextButtonState();
        PreviousButtonState();
        // Clears a refusal left by the weapon shown before, whose reason need not apply to this
        // one.
        SetErrorPanel(false);
        ShowWeapon();
    }

    private void ShowWeapon()
    {
        WeaponInfo(List, currentWeapon);
        BuyOrSelectButtonState();
        ShowStoreWeaponObject(Shown.weaponSprite);
        CheckWeaponLockLevel(List, currentWeapon);
        SetStoreCashOrGoldIcon(List, currentWeapon);
    }

    /// <summary>Fills the weapon panel's texts.</summary>
    public void WeaponInfo(WeaponsList weapons, int current)
    {
        var w = weapons.weapons[current];
        Set(weaponTitleText, w.weaponName);
        Set(weaponCostText, Integer(w.weaponCost));
        foreach (var p in WeaponStats.All)
        {
            var row = stats[(int)p];
            Set(row.minText, WeaponStats.Text(p, WeaponStats.Min(w, p)));
            Set(row.maxText, WeaponStats.Text(p, WeaponStats.Max(w, p)));
            Set(row.actualText, WeaponStats.Text(p, WeaponStats.Actual(Saves, weapons, current, p)));
        }
        Set(reloadTimeText, WeaponStats.Number(w.reloadTime) + "s");
        Set(fireRateText, WeaponStats.Number(w.fireRate) + "s");
        Set(criticalHitText, Integer(w.criticalHit) + "%");
    }

    /// <summary>
    /// Hidden on the last weapon: with 5 weapons, index 4 compares 5 with 5.
    /// </summary>
    public void NextButtonState() => nextButton?.SceneObject.SetActive(List.weapons.Count != currentWeapon + 1);

    public void PreviousButtonState() => previousButton?.SceneObject.SetActive(currentWeapon != 0);

    /// <summary>A primary weapon is locked while its map is at least the save's unlocked map; secondaries never.</summary>
    public bool IsLocked(WeaponsList list, int current) =>
        list.weaponType == WeaponType.Primary && list.weapons[current].unlockedMap >= Saves.state.unlockedMap;

    /// <summary>The lock's hint in words: which map to complete.</summary>
    public string LockHint(WeaponsList list, int current)
    {
        // The map index counts from zero. An index past the end of mapList falls back to a number
        // counted from one, so 3 reads as "map 4".
        int map = list.weapons[current].unlockedMap;
        string title = map < mapList.maps.Count ? mapList.maps[map].mapTitle : "map " + (map + 1).ToString(CultureInfo.InvariantCulture);
        return $"Complete {title} to unlock";
    }

    public void CheckWeaponLockLevel(WeaponsList weaponList, int current)
    {
        // With the save's unlockedMap at 3, a primary weapon whose own unlockedMap is 3 is still
        // locked, while one with 2 is open.
        bool locked = IsLocked(weaponList, current);
        weaponLevelLockPanel?.SetActive(locked);
        if (locked) Set(lockHintText, LockHint(weaponList, current));
    }

    /// <summary>
    /// There are three outcomes: an unowned weapon shows its price, the currency icons and Buy; an
    /// owned one shows Select with no price; the one already selected hides the button.
    /// </summary>
    public void BuyOrSelectButtonState()
    {
        bool owned = Saves.IsWeaponOwned(List, currentWeapon);
        // Ownership is part of the test so that an unowned weapon keeps its Buy button even if its
        // index equals the saved selection.
        bool selected = owned && currentWeapon == SelectedOf(List);
        weaponCostText?.SceneObject.SetActive(!owned);
        storeGoldOrCashIcon?.SceneObject.SetActive(!owned);
        SetBuyOrSelectText(owned ? SelectText : BuyText);
        buyOrSelectIcon?.SceneObject.SetActive(!owned);
        buyOrSelectButton?.SceneObject.SetActive(!selected);
    }

    /// <summary>Buys the shown weapon, or selects it when owned. A locked weapon is neither bought nor selected.</summary>
    public void BuyOrSelectWeapon()
    {
        var list = List;
        // Tested before ownership, so even an owned primary weapon cannot be selected while its
        // map is locked. This path returns before the save is written, having changed nothing in
        // it.
        if (IsLocked(list, currentWeapon))
        {
            Refuse(LockHint(list, currentWeapon));
            return;
        }
        if (Saves.IsWeaponOwned(list, currentWeapon))
        {
            if (currentWeapon == SelectedOf(list))
            {
                buyOrSelectButton?.SceneObject.SetActive(false);
            }
            else
            {
                selectedWeapon = currentWeapon;
                // The save keeps one selected index per weapon type, so choosing a secondary
                // weapon leaves the primary choice alone.
                if (list.weaponType == WeaponType.Primary) Saves.state.selectedPrimaryWeapon = currentWeapon;
                else Saves.state.selectedSecondaryWeapon = currentWeapon;
            }
        }
        else if (Saves.IsWeaponPurchaseable(list, currentWeapon))
        {
            SetErrorPanel(false);
        }
        else
        {
            var w = list.weapons[currentWeapon];
            Refuse(NotEnough(w.buyWith, w.weaponCost, "buy " + w.weaponName));
        }
        // Selecting, buying and being refused for lack of money all arrive here; the lock path has
        // already returned.
        Saves.Save();
    }

    public void SetBuyOrSelectText(string text) => Set(buyOrSelectText, text);

    public void WeaponPanelState(bool isShow) => weaponPanel?.SetActive(isShow);

    public void SetErrorPanel(bool isShow) => errorPanel?.SetActive(isShow);

    /// <summary>Shows the error panel with the reason in words.</summary>
    public void Refuse(string reason)
    {
        Set(errorText, reason);
        SetErrorPanel(true);
    }

    /// <summary>"Not enough cash: 2500 needed to buy Viper SR-7, you have 300."</summary>
    public static string NotEnough(WeaponBuyWith currency, int price, string what)
    {
        // A currency other than Gold is worded and counted as cash, the same split CurrencySprite
        // makes for the icons. The last argument completes "needed to", so it must begin with a
        // verb, as in "buy Viper SR-7".
        var state = Saves.state;
        bool gold = currency == WeaponBuyWith.Gold;
        return $"Not enough {(gold ? "gold" : "cash")}: {Integer(price)} needed to {what}, you have {Integer(gold ? state.golds : state.cash)}.";
    }

    public void ShowStoreWeaponObject(Picture? currentWeaponSprite) => ShowPicture(weaponImage_store, currentWeaponSprite);

    public void ShowUpgradeWeaponObject(Picture? currentWeaponSprite) => ShowPicture(weaponImage_UpgradePanel, currentWeaponSprite);

    private void ShowPicture(UiImage? image, Picture? picture)
    {
        if (image == null || picture == null)
        {
            if (image == null && picture == null) world?.Log.Error(PictureMissingLine);
            return;
        }
        image.Picture = picture;
        image.PreserveAspect = true;
    }

    /// <summary>
    /// Changes only the sprites; BuyOrSelectButtonState decides whether the two icons can be seen.
    /// </summary>
    public void SetStoreCashOrGoldIcon(WeaponsList weaponList, int selectedOne)
    {
        var sprite = CurrencySprite(weaponList.weapons[selectedOne].buyWith);
        if (storeGoldOrCashIcon != null) storeGoldOrCashIcon.Picture = sprite;
        if (buyOrSelectIcon != null) buyOrSelectIcon.Picture = sprite;
    }

    /// <summary>
    /// Upgrades are marked with the currency the weapon itself is bought with, so the rows all get
    /// the same sprite.
    /// </summary>
    public void SetUpgradeCashOrGoldIcon(WeaponsList weaponList, int selectedOne)
    {
        var sprite = CurrencySprite(weaponList.weapons[selectedOne].buyWith);
        foreach (var row in upgrades)
            if (row.goldOrCashIcon != null) row.goldOrCashIcon.Picture = sprite;
    }

    private Picture? CurrencySprite(WeaponBuyWith currency) => currency == WeaponBuyWith.Gold ? goldSprite : cashSprite;

    private int SelectedOf(WeaponsList list) =>
        list.weaponType == WeaponType.Primary ? Saves.state.selectedPrimaryWeapon : Saves.state.selectedSecondaryWeapon;

    /// <summary>
    /// The invariant culture keeps a minus sign the same under different system locales.
    /// </summary>
    private static string Integer(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Lets a panel be filled when some of its text elements are not assigned.
    /// </summary>
    private static void Set(UiText? text, string value)
    {
        if (text != null) text.Text = value;
    }
}
