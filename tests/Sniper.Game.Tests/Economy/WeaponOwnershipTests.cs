/*
 * Pins down how SaveManager records and sells weapons. Ownership is one bit per weapon index in an
 * int mask, with one mask for primary and one for secondary lists. PurchaseWeapon only sets the
 * bit in memory, while IsWeaponPurchaseable carries out the whole sale: it checks the balance,
 * charges, marks, logs and saves. Each test opens a TestWorld before it reads
 * SaveManager.Instance, then compares the state, the log and the text stored under "save".
 */
using Sniper.Engine.Testing;
using Sniper.Game.Core;
using Sniper.Game.Economy;

namespace Sniper.Game.Tests.Economy;

public class WeaponOwnershipTests
{
    /// <summary>
    /// The weapon under test sits at index 0, followed by a default one. Higher indices in these
    /// tests lie outside the list, which works because ownership uses the index only as a bit
    /// number.
    /// </summary>
    private static WeaponsList List(WeaponType type, WeaponInfo weapon) =>
        new() { Name = "Armory", weaponType = type, weapons = [weapon, new WeaponInfo()] };

    /// <summary>
    /// C# takes an int shift count modulo 32, so index 33 gives 1 &lt;&lt; 1 = 2 and index 31 gives
    /// the sign bit, int.MinValue. A type that is neither primary nor secondary leaves both masks
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(WeaponType.Primary, 0, 1, 0)]
    [InlineData(WeaponType.Primary, 32, 1, 0)]
    [InlineData(WeaponType.Primary, 33, 2, 0)]
    [InlineData(WeaponType.Secondary, 31, 0, int.MinValue)]
    [InlineData((WeaponType)7, 3, 0, 0)]
    public void PurchaseSetsTheBitModulo32InTheMaskOfTheListsKind(WeaponType type, int index, int primaryMask, int secondaryMask)
    {
        using var t = new TestWorld();
        var saves = SaveManager.Instance;
        var list = List(type, new WeaponInfo());

        saves.PurchaseWeapon(list, index);

        Assert.Equal(primaryMask, saves.state.ownedPrimaryWeapon);
        Assert.Equal(secondaryMask, saves.state.ownedSecondaryWeapon);
        // For the unknown type the purchase left no bit behind, so the weapon must read as not
        // owned.
        Assert.Equal(type is WeaponType.Primary or WeaponType.Secondary, saves.IsWeaponOwned(list, index));
    }

    [Fact]
    public void Index32SharesTheBitOfIndex0AndTheOtherListStaysUnowned()
    {
        using var t = new TestWorld();
        var saves = SaveManager.Instance;
        var snipers = List(WeaponType.Primary, new WeaponInfo());

        // 32 modulo 32 is 0, so this sets the same bit as buying index 0.
        saves.PurchaseWeapon(snipers, 32);

        Assert.True(saves.IsWeaponOwned(snipers, 0));
        Assert.False(saves.IsWeaponOwned(snipers, 1));
        Assert.False(saves.IsWeaponOwned(List(WeaponType.Secondary, new WeaponInfo()), 0));
    }

    [Fact]
    public void PurchaseAloneDoesNotSave()
    {
        using var t = new TestWorld();
        var saves = SaveManager.Instance;
        string stored = t.World.Preferences.GetString("save");

        // The bit changes in memory only; a caller that wants the purchase kept has to save
        // afterwards.
        saves.PurchaseWeapon(List(WeaponType.Primary, new WeaponInfo()), 4);

        Assert.Equal(stored, t.World.Preferences.GetString("save"));
    }

    /// <summary>
    /// The second and fourth rows hold exactly the price (200 of 200 and 50 of 50), so an equal
    /// balance is enough and ends at 0.
    /// </summary>
    [Theory]
    [InlineData(WeaponBuyWith.Cash, 500, 50, 200, 300, 50, "Weapon Bought With Cash")]
    [InlineData(WeaponBuyWith.Cash, 200, 50, 200, 0, 50, "Weapon Bought With Cash")]
    [InlineData(WeaponBuyWith.Gold, 500, 50, 20, 500, 30, "Weapon Bought With Gold")]
    [InlineData(WeaponBuyWith.Gold, 500, 50, 50, 500, 0, "Weapon Bought With Gold")]
    public void ABuyChargesTheWeaponsCurrencyOnlyAndSaves(
        WeaponBuyWith currency, int cash, int golds, int cost, int cashAfter, int goldsAfter, string line)
    {
        using var t = new TestWorld();
        var saves = SaveManager.Instance;
        saves.state.cash = cash;
        saves.state.golds = golds;
        var list = List(WeaponType.Primary, new WeaponInfo { buyWith = currency, weaponCost = cost });

        // Despite its name this is no plain query: a true result means that the weapon has already
        // been paid for and owned.
        Assert.True(saves.IsWeaponPurchaseable(list, 0));

        Assert.True(saves.IsWeaponOwned(list, 0));
        Assert.Equal((cashAfter, goldsAfter), (saves.state.cash, saves.state.golds));
        Assert.Equal([line], t.Log.Texts);
        Assert.Equal(Helper.Serialize(saves.state), t.World.Preferences.GetString("save"));
        Assert.Equal(0, saves.state.selectedPrimaryWeapon);
    }

    /// <summary>
    /// The first two rows are one short (199 of 200) in the weapon's currency and rich in the
    /// other, which must not be used instead. The third has plenty of both but an unknown currency,
    /// and is refused too.
    /// </summary>
    [Theory]
    [InlineData(WeaponBuyWith.Cash, 199, 10_000)]
    [InlineData(WeaponBuyWith.Gold, 10_000, 199)]
    [InlineData((WeaponBuyWith)5, 10_000, 10_000)]
    public void ABuyThatLacksMoneyChangesNothing(WeaponBuyWith currency, int cash, int golds)
    {
        using var t = new TestWorld();
        var saves = SaveManager.Instance;
        saves.state.cash = cash;
        saves.state.golds = golds;
        // Taken after the balances were changed in memory, so a save during the refused buy would
        // write them and make the texts differ.
        string stored = t.World.Preferences.GetString("save");
        var list = List(WeaponType.Secondary, new WeaponInfo { buyWith = currency, weaponCost = 200 });

        Assert.False(saves.IsWeaponPurchaseable(list, 0));

        Assert.False(saves.IsWeaponOwned(list, 0));
        Assert.Equal((cash, golds), (saves.state.cash, saves.state.golds));
        Assert.Equal(stored, t.World.Preferences.GetString("save"));
        Assert.Empty(t.Log.Texts);
    }
}
