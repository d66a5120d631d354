/*
 * Checks the upgrade rules that SaveManager applies alike to power, zoom, stability and capacity,
 * with UpgradeFamily supplying the calls for each. A weapon has two preference keys per property,
 * one for its level and one for its value, and they advance separately: CanUpgrade pays and raises
 * the level, SetValue stores the number. The first write to an absent key stores the starting
 * figure, so the order of calls matters. Money lives in the SaveState that is stored under "save".
 * Each test runs in its own TestWorld, so keys do not carry over.
 */
using Sniper.Engine.Testing;
using Sniper.Game.Core;
using Sniper.Game.Economy;

namespace Sniper.Game.Tests.Economy;

public class WeaponUpgradeTests
{
    /// <summary>
    /// Its figures differ from the WeaponInfo defaults (35 against 20 power, 2.5 against 2 zoom, 45
    /// against 30 stability, 5 against 3 capacity), so a test can tell a value read from this
    /// weapon from a default. It is shared, so tests must only read it.
    /// </summary>
    private static readonly WeaponInfo Viper = new()
    {
        weaponName = "Viper",
        currentPower = 35,
        currentZoom = 2.5f,
        currentStability = 45,
        currentCapcity = 5,
    };

    /// <summary>
    /// A default weapon fills index 0, so the first weapon passed in is at index 1. The list's
    /// name, its type in brackets and the index form the end of a key, as in "POWERSnipers
    /// (Primary)1".
    /// </summary>
    private static WeaponsList Snipers(params WeaponInfo[] weapons) =>
        new() { Name = "Snipers", weaponType = WeaponType.Primary, weapons = [new WeaponInfo(), .. weapons] };

    [Theory]
    [MemberData(nameof(UpgradeFamily.Names), MemberType = typeof(UpgradeFamily))]
    public void AFreshWeaponReadsItsStartingValueAndKeepsItUnderItsKey(string name)
    {
        var family = UpgradeFamily.All[name];
        using var t = new TestWorld();
        var saves = SaveManager.Instance;
        string key = family.ValuePrefix + "Snipers (Primary)1";
        Assert.False(t.World.Preferences.HasKey(key));

        // Reading has a side effect: the getter finds no key, returns the weapon's starting value
        // and writes it, which the check below confirms.
        Assert.Equal(family.Start(Viper), family.GetValue(saves, Snipers(Viper), 1));

        Assert.True(t.World.Preferences.HasKey(key));
    }

    [Theory]
    [MemberData(nameof(UpgradeFamily.Names), MemberType = typeof(UpgradeFamily))]
    public void TheFirstSetStoresTheStartingValueAndLaterSetsTheGivenOne(string name)
    {
        var family = UpgradeFamily.All[name];
        using var t = new TestWorld();
        var saves = SaveManager.Instance;
        var list = Snipers(Viper);

        // No value key exists yet, so the 95 is dropped and the starting value is stored instead,
        // for example 35 for power.
        family.SetValue(saves, list, 1, 95);
        Assert.Equal(family.Start(Viper), family.GetValue(saves, list, 1));

        family.SetValue(saves, list, 1, 95); // above the upper end: values are not clamped
        Assert.Equal(95, family.GetValue(saves, list, 1));
    }

    [Theory]
    [MemberData(nameof(UpgradeFamily.Names), MemberType = typeof(UpgradeFamily))]
    public void TheLevelKeyStartsAt1OnceAndEachRaiseAddsOne(string name)
    {
        var family = UpgradeFamily.All[name];
        using var t = new TestWorld();
        var saves = SaveManager.Instance;
        var list = Snipers(Viper);
        // An absent level key reads as 0. Index 12 is beyond the two weapons of the list, which is
        // fine here because the level calls use it only to form the key.
        Assert.Equal(0, family.GetLevel(saves, list, 12));

        family.SetStartLevel(saves, list, 12);
        Assert.Equal(1, t.World.Preferences.GetInt(family.LevelPrefix + "Snipers (Primary)12"));
        family.RaiseLevel(saves, list, 12);
        // The key now holds 2, and a repeated start must not set it back to 1.
        family.SetStartLevel(saves, list, 12);

        Assert.Equal(2, family.GetLevel(saves, list, 12));
    }

    /// <summary>
    /// Power goes from 20 to 80 in steps of 20, so it takes three upgrades, paid at levels 1, 2 and
    /// 3 with 50 x 1, 50 x 2 and 50 x 3. Zoom needs only two steps, from 2 to 4, and so costs 50
    /// and 100.
    /// </summary>
    [Theory]
    [InlineData("Power", "20 40 60 80", "50 100 150")]
    [InlineData("Zoom", "2 3 4", "50 100")]
    [InlineData("Stability", "30 40 50 60 70 80", "50 100 150 200 250")]
    [InlineData("Capacity", "3 5 7", "50 100")]
    public void UpgradingADefaultCashWeaponToItsUpperEndCostsTheUnitPriceTimesTheLevel(string name, string values, string charges)
    {
        var family = UpgradeFamily.All[name];
        using var t = new TestWorld();
        var saves = SaveManager.Instance;
        var weapon = new WeaponInfo();
        var list = Snipers(weapon);
        saves.state.cash = 10_000;
        // Without this the level would read 0 and the first upgrade would cost nothing.
        family.SetStartLevel(saves, list, 1);
        // This read also creates the value key. Without it the first SetValue in the loop would
        // store the starting value again, and one paid upgrade would bring no gain.
        var seen = new List<float> { family.GetValue(saves, list, 1) };
        var paid = new List<int>();

        // The armory's loop: pay, then add a step while the value is below the upper end.
        while (seen[^1] < family.Max(weapon))
        {
            int before = saves.state.cash;
            // A true result has already taken the money and raised the level; the new value still
            // has to be stored by the caller.
            Assert.True(family.CanUpgrade(saves, list, 1));
            paid.Add(before - saves.state.cash);
            family.SetValue(saves, list, 1, seen[^1] + family.Step(weapon));
            seen.Add(family.GetValue(saves, list, 1));
        }

        Assert.Equal(values, string.Join(" ", seen));
        Assert.Equal(charges, string.Join(" ", paid));
        // The level starts at 1 with one value seen, and each round adds one to both, so power
        // ends at level 4 with four values.
        Assert.Equal(seen.Count, family.GetLevel(saves, list, 1));
    }

    [Theory]
    [InlineData("Power", WeaponBuyWith.Cash, "Not Enough cash to upgrade Viper power")]
    [InlineData("Zoom", WeaponBuyWith.Gold, "Not Enough gold to upgrade Viper zoom")]
    [InlineData("Stability", WeaponBuyWith.Cash, "Not Enough cash to upgrade Viper stability")]
    [InlineData("Capacity", WeaponBuyWith.Gold, "Not Enough gold to upgrade Viper capacity")]
    public void AnUpgradeThatLacksMoneyIsLoggedAndChargesNothingButSaves(string name, WeaponBuyWith currency, string line)
    {
        var family = UpgradeFamily.All[name];
        using var t = new TestWorld();
        var saves = SaveManager.Instance;
        var list = Snipers(new WeaponInfo { weaponName = "Viper", buyWith = currency });
        // Start and one raise give level 2, which doubles the default unit prices of 50 cash and
        // 100 gold. Both balances are therefore one short.
        family.SetStartLevel(saves, list, 1);
        family.RaiseLevel(saves, list, 1);
        saves.state.cash = 99; // level 2: 100 cash or 200 gold
        saves.state.golds = 199;

        Assert.False(family.CanUpgrade(saves, list, 1));

        Assert.Equal([line], t.Log.Texts);
        Assert.Equal((99, 199), (saves.state.cash, saves.state.golds));
        Assert.Equal(2, family.GetLevel(saves, list, 1));
        // The balances 99 and 199 were set only in memory, so finding them in the stored text
        // shows that the refused upgrade saved.
        Assert.Equal(Helper.Serialize(saves.state), t.World.Preferences.GetString("save"));
    }

    [Theory]
    [MemberData(nameof(UpgradeFamily.Names), MemberType = typeof(UpgradeFamily))]
    public void AGoldWeaponIsUpgradedWithGoldOnlyAndThePaymentIsSavedAtOnce(string name)
    {
        var family = UpgradeFamily.All[name];
        using var t = new TestWorld();
        var saves = SaveManager.Instance;
        // The cash price of 1 is easily covered by the 1000 cash, so a charge to the wrong
        // currency would show.
        var list = Snipers(new WeaponInfo { buyWith = WeaponBuyWith.Gold, weaponGoldUpgradeCost = 7, weaponCashUpgradeCost = 1 });
        family.SetStartLevel(saves, list, 1);
        family.RaiseLevel(saves, list, 1);
        // Two raises after the start give level 3, and 3 x 7 = 21 is exactly the gold held. The
        // upgrade leaves 0 gold and level 4.
        family.RaiseLevel(saves, list, 1);
        saves.state.cash = 1000;
        saves.state.golds = 21;

        Assert.True(family.CanUpgrade(saves, list, 1));

        Assert.Equal((1000, 0), (saves.state.cash, saves.state.golds));
        Assert.Equal(4, family.GetLevel(saves, list, 1));
        // Read back from the preferences rather than from the live state, to show that the payment
        // has reached the store.
        var stored = Helper.Deserialize<SaveState>(t.World.Preferences.GetString("save"));
        Assert.Equal((1000, 0), (stored.cash, stored.golds));
        Assert.Empty(t.Log.Texts);
    }

    [Theory]
    [MemberData(nameof(UpgradeFamily.Names), MemberType = typeof(UpgradeFamily))]
    public void AnUpgradeWithoutALevelKeyIsFreeAndLeavesLevel1(string name)
    {
        var family = UpgradeFamily.All[name];
        using var t = new TestWorld();
        var saves = SaveManager.Instance;
        var list = Snipers(new WeaponInfo());

        // The missing key reads as level 0, so the price is 0 times the unit cost and even an
        // empty purse can pay. The raise then writes level 1, the same level that SetStartLevel
        // gives.
        Assert.True(family.CanUpgrade(saves, list, 1));

        Assert.Equal(0, saves.state.cash);
        Assert.Equal(1, family.GetLevel(saves, list, 1));
    }

    [Theory]
    [MemberData(nameof(UpgradeFamily.Names), MemberType = typeof(UpgradeFamily))]
    public void AnUnknownCurrencyRefusesTheUpgradeAfterSaving(string name)
    {
        var family = UpgradeFamily.All[name];
        using var t = new TestWorld();
        var saves = SaveManager.Instance;
        // Both prices are 0 and cash is plentiful, so only the currency can be the reason for the
        // refusal.
        var list = Snipers(new WeaponInfo { buyWith = (WeaponBuyWith)9, weaponCashUpgradeCost = 0, weaponGoldUpgradeCost = 0 });
        family.SetStartLevel(saves, list, 1);
        saves.state.cash = 5000;

        Assert.False(family.CanUpgrade(saves, list, 1));

        Assert.Equal(1, family.GetLevel(saves, list, 1));
        // The 5000 cash was set in memory only, so its presence in the stored text proves the
        // save.
        Assert.Equal(Helper.Serialize(saves.state), t.World.Preferences.GetString("save"));
        Assert.Empty(t.Log.Texts);
    }

    [Theory]
    [InlineData(WeaponType.Primary)]
    [InlineData(WeaponType.Secondary)]
    public void StoringAZoomMirrorsItIntoTheStateOfItsListOnlyAndSaves(WeaponType type)
    {
        using var t = new TestWorld();
        var saves = SaveManager.Instance;
        var list = new WeaponsList { weaponType = type, weapons = [new WeaponInfo { currentZoom = 2.5f }] };
        // Primary lists mirror their zoom into sniperActualZoom and secondary ones into
        // rifleActualZoom; Other reads the field that must stay untouched.
        float Mirror() => type == WeaponType.Primary ? saves.state.sniperActualZoom : saves.state.rifleActualZoom;
        float Other() => type == WeaponType.Primary ? saves.state.rifleActualZoom : saves.state.sniperActualZoom;

        // As the first write for this key it stores the starting 2.5 and not the 9, and the mirror
        // has to follow the stored value, not the argument.
        saves.SetWeaponZoomActualValue(list, 0, 9f);
        Assert.Equal(2.5f, Mirror());

        saves.SetWeaponZoomActualValue(list, 0, 3.5f);
        Assert.Equal(3.5f, Mirror());
        Assert.Equal(0f, Other());
        Assert.Equal(Helper.Serialize(saves.state), t.World.Preferences.GetString("save"));
    }

    [Fact]
    public void TheTwoListsKeepSeparateKeys()
    {
        using var t = new TestWorld();
        var saves = SaveManager.Instance;
        var snipers = new WeaponsList { weaponType = WeaponType.Primary, weapons = [new WeaponInfo()] };
        var rifles = new WeaponsList { weaponType = WeaponType.Secondary, weapons = [new WeaponInfo()] };

        // Called for its side effect: it creates the key with the default 20, so the 60 that
        // follows is stored as given.
        saves.GetWeaponPowerActualValue(snipers, 0);
        saves.SetWeaponPowerActualValue(snipers, 0, 60);

        Assert.Equal(60, saves.GetWeaponPowerActualValue(snipers, 0));
        // Both lists leave Name at its default, so only the weapon type keeps their keys apart.
        // The rifles still read their own starting 20.
        Assert.Equal(20, saves.GetWeaponPowerActualValue(rifles, 0));
    }
}
