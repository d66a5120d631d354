/*
 * Drives the armory through its buttons in a StoreWorld that starts from a given save. The tests
 * move through the weapon list, buy, select and upgrade, and compare the labels on screen with the
 * saved state after the click. Weapon names, prices and limits are written out here as expected
 * values, so a change to the shipped weapons has to be made in these tests as well.
 */
using Sniper.Game.Core;
using Sniper.Game.Economy;

namespace Sniper.Content.Tests.Menu;

/// <summary>The armory on the menu as the game builds it, with the shipped weapons, through its real buttons.</summary>
public sealed class ArmoryTests
{
    /// <summary>
    /// The two amounts sit on either side of the price: 2500 leaves 0, while 2499 must stay
    /// untouched and bring up the error panel.
    /// </summary>
    [Theory]
    [InlineData(2500, true)]
    [InlineData(2499, false)]
    public void AWeaponIsBoughtWithExactlyItsPriceAndRefusedInWordsForOneLess(int cash, bool bought)
    {
        using var menu = new StoreWorld(new SaveState { cash = cash });
        menu.OpenFromHome("ArmoryButton");
        menu.Click("SnipersTab");
        // One click leads from the first sniper to the second, index 1 in the primary list, which
        // is the index checked for ownership below.
        menu.Click("WeaponPanel/NextWeapon");
        Assert.Equal("Viper SR-7", menu.Text("WeaponPanel/WeaponTitle"));
        Assert.Equal("2500", menu.Text("WeaponPanel/Price"));

        menu.Click("WeaponPanel/BuyOrSelectButton");

        Assert.Equal(bought, SaveManager.Instance.IsWeaponOwned(menu.Weapons.primaryWeaponsList, 1));
        Assert.Equal(bought ? 0 : cash, menu.Saved.cash);
        Assert.Equal(menu.Saved.cash.ToString(), menu.Text("Balances/Cash"));
        Assert.Equal(!bought, menu.Shown("StoreErrorPanel"));
        if (bought)
        {
            Assert.Equal(WeaponsManager.SelectText, menu.Text("WeaponPanel/BuyOrSelectButton/Label"));
            // Buying doesn't select: the first click pays and turns the label into the select
            // text, and weapon 0 stays in use until the second click. After that the button has
            // nothing left to offer and is hidden.
            Assert.Equal(0, menu.State.selectedPrimaryWeapon);
            menu.Click("WeaponPanel/BuyOrSelectButton");
            Assert.Equal(1, menu.Saved.selectedPrimaryWeapon);
            Assert.False(menu.Shown("WeaponPanel/BuyOrSelectButton"));
        }
        else
        {
            Assert.Equal("Not enough cash: 2500 needed to buy Viper SR-7, you have 2499.", menu.Text("StoreErrorPanel/Card/Message"));
            menu.Click("StoreErrorPanel/Card/OkButton");
            Assert.False(menu.Shown("StoreErrorPanel"));
        }
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void AWeaponWaitingOnAMapIsLockedWithItsHintAndCannotBeBoughtUntilTheMapIsCompleted(int unlockedMap, bool locked)
    {
        using var menu = new StoreWorld(new SaveState { cash = 50_000, unlockedMap = unlockedMap });
        menu.OpenFromHome("StoreButton");
        menu.Click("SnipersTab");
        // Three clicks lead from index 0 to index 3, the weapon that waits on a map.
        for (int i = 0; i < 3; i++) menu.Click("WeaponPanel/NextWeapon");
        Assert.Equal("Longbow XM-50", menu.Text("WeaponPanel/WeaponTitle"));
        Assert.Equal(locked, menu.Shown("WeaponPanel/LockPanel"));

        if (locked)
        {
            Assert.Equal("Complete Harbor to unlock", menu.Text("WeaponPanel/LockPanel/Hint"));
            // The lock covers the button; the store's own operation refuses too.
            Assert.Throws<InvalidOperationException>(() => menu.Click("WeaponPanel/BuyOrSelectButton"));
            // Calls the store directly, past the covered button, to show that the rule lives in
            // the operation too and not just in the panel's layout.
            menu.Store.BuyOrSelectWeapon();
            Assert.Equal("Complete Harbor to unlock", menu.Text("StoreErrorPanel/Card/Message"));
        }
        else
        {
            menu.Click("WeaponPanel/BuyOrSelectButton");
        }
        Assert.Equal(!locked, SaveManager.Instance.IsWeaponOwned(menu.Weapons.primaryWeaponsList, 3));
        // The unlocked case pays 12,000 of the 50,000; the locked one pays nothing.
        Assert.Equal(locked ? 50_000 : 38_000, menu.Saved.cash);
    }

    /// <summary>
    /// The length of a price list is also the number of steps to the maximum. Power takes three,
    /// for 50 + 100 + 150 = 300, and so ends at 9,700 cash.
    /// </summary>
    [Theory]
    [InlineData("Power", new[] { 50, 100, 150 }, "80")]
    [InlineData("Zoom", new[] { 50, 100 }, "5x")]
    [InlineData("Stability", new[] { 50, 100, 150, 200 }, "80%")]
    [InlineData("Capacity", new[] { 50, 100 }, "7")]
    public void EachPropertyUpgradesToItsMaximumAtRisingPricesAndEveryPaymentIsSaved(string property, int[] prices, string last)
    {
        using var menu = new StoreWorld(new SaveState { cash = 10_000 });
        menu.OpenFromHome("ArmoryButton");
        Assert.Equal("M24 Ranger", menu.Text("WeaponUpgradePanel/UpgradeTitle"));
        int cash = 10_000;
        foreach (int price in prices)
        {
            // Read before the click, as the label shows the cost of the coming step and changes
            // once that step is paid.
            Assert.Equal(price.ToString(), menu.Text($"WeaponUpgradePanel/{property}Cost"));
            menu.Click($"WeaponUpgradePanel/{property}UpgradeButton");
            cash -= price;
            Assert.Equal(cash, menu.Saved.cash);
            Assert.Equal(cash.ToString(), menu.Text("Balances/Cash"));
        }
        Assert.Equal(last, menu.Text($"WeaponUpgradePanel/{property}Actual"));
        // At the maximum the button is gone, so a further payment can't be made through it.
        Assert.False(menu.Shown($"WeaponUpgradePanel/{property}UpgradeButton"));
    }

    [Fact]
    public void TheUpgradePanelSwitchesBetweenTheSelectedRifleAndSniperOnly()
    {
        // The owned weapons are a bit mask: 0b11 sets bits 0 and 1, so the rifle selected at index
        // 1 is also owned.
        using var menu = new StoreWorld(new SaveState { ownedSecondaryWeapon = 0b11, selectedSecondaryWeapon = 1 });
        menu.OpenFromHome("ArmoryButton");
        // The panel opens on the sniper, the first of its two entries, so there is nothing to go
        // back to.
        Assert.False(menu.Shown("WeaponUpgradePanel/PreviousUpgradeWeapon"));
        menu.Click("WeaponUpgradePanel/NextUpgradeWeapon");
        Assert.Equal("Hammer AR", menu.Text("WeaponUpgradePanel/UpgradeTitle"));
        Assert.Equal("1.5x", menu.Text("WeaponUpgradePanel/ZoomActual"));
        Assert.Equal("90", menu.Text("WeaponUpgradePanel/PowerCost"));
        menu.Click("WeaponUpgradePanel/PreviousUpgradeWeapon");
        Assert.Equal("M24 Ranger", menu.Text("WeaponUpgradePanel/UpgradeTitle"));
    }

    [Fact]
    public void EveryWeaponHasItsOwnDrawnPicture()
    {
        using var menu = new StoreWorld(new SaveState());
        var all = menu.Weapons.primaryWeaponsList.weapons.Concat(menu.Weapons.secondaryWeaponsList.weapons).ToList();
        var pictures = all.Select(w => w.weaponSprite!).ToList();
        Assert.All(pictures, p => Assert.True(Sniper.Engine.Testing.PictureCoverage.Of(p).LooksDrawn(p), p.Name));
        // Arrays compare by reference in a hash set, so the pixels are turned into text, which
        // compares by content. Two weapons with the same picture would leave the set one short.
        var pixels = pictures.Select(p => Convert.ToBase64String(p.Pixels.ToArray())).ToHashSet();
        Assert.Equal(all.Count, pixels.Count);
    }
}
