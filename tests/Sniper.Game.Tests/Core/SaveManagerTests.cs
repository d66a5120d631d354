/*
 * Exercises SaveManager against the preferences of a fresh TestWorld: loading, per-map keys, map
 * unlocking, purchases and supply stock. The first read of SaveManager.Instance loads the record,
 * so a test that needs a particular stored save writes it beforehand. Later changes go to the
 * in-memory state, and destroying the manager's scene object makes the next read load again from
 * preferences.
 */
using Sniper.Engine.Testing;
using Sniper.Game.Core;
using Sniper.Game.Economy;

namespace Sniper.Game.Tests.Core;

public class SaveManagerTests
{
    [Fact]
    public void TheFirstLoadStoresTheFirstRunRecordAndAResetForgetsEveryKey()
    {
        using var t = new TestWorld();
        var prefs = t.World.Preferences;
        var saves = SaveManager.Instance;
        // Nothing was stored before, so reading Instance has itself written the default record.
        Assert.Equal(Helper.Serialize(new SaveState()), prefs.GetString("save"));
        saves.state.cash = 500;
        saves.UnlockedMapLevel(12, 3);
        saves.SetTrailScene(12, 4);
        // A map's unlocked level is stored under the bare map number, and its trail scene under a
        // prefixed key.
        Assert.True(prefs.HasKey("12") && prefs.HasKey("WeaponTrailLevel12"));
        Assert.Equal(4, saves.GetTrailScene(12));
        // Keys that were not written read as 0 instead of failing.
        Assert.Equal(0, saves.GetExtraScene(12));
        Assert.Equal(0, saves.GetSuperZombieScene(5));
        Assert.Equal(0, saves.GetUnlockedMapCurrentLevel(5));

        saves.Reset();
        Assert.Empty(prefs.Keys);
        Assert.Equal(500, saves.state.cash); // the loaded record is untouched
        // A new manager has to load from the emptied preferences, which is why cash is 0 here and
        // no longer 500.
        t.World.Destroy(saves.SceneObject);
        Assert.Equal(0, SaveManager.Instance.state.cash);
    }

    /// <summary>
    /// One field that fails to parse makes the whole document unreadable, so rejecting "+5" would
    /// also cost the player the 900 cash. The empty error log shows that the normal load path was
    /// taken.
    /// </summary>
    [Theory]
    [InlineData("+5", 5ul)]
    [InlineData("-0", 0ul)]
    public void ASignedChestTimeInTheSchemasFormKeepsTheWholeSave(string text, ulong expected)
    {
        using var t = new TestWorld();
        t.World.Preferences.SetString("save", $"<SaveState><cash>900</cash><lastChestOpenned>{text}</lastChestOpenned></SaveState>");
        var saves = SaveManager.Instance;
        Assert.Equal((900, expected), (saves.state.cash, saves.state.lastChestOpenned));
        Assert.Empty(t.Log.Errors);
    }

    /// <summary>
    /// The bad text is copied to a second key before the default record replaces it under "save",
    /// so the player's data can still be recovered.
    /// </summary>
    [Fact]
    public void AnUnreadableSaveIsKeptAsideAndTheGameStartsAfresh()
    {
        using var t = new TestWorld();
        t.World.Preferences.SetString("save", "<SaveState><cash>lots</cash></SaveState>");
        var saves = SaveManager.Instance;
        Assert.Equal(0, saves.state.cash);
        Assert.Equal(3, saves.state.radarCells);
        Assert.Equal("<SaveState><cash>lots</cash></SaveState>", t.World.Preferences.GetString("save.unreadable"));
        Assert.Contains(t.Log.Errors, e => e.Contains("could not be read"));
        Assert.Equal(Helper.Serialize(new SaveState()), t.World.Preferences.GetString("save"));
    }

    /// <summary>
    /// Unlocking raises unlockedMap to the given number if that is higher, and a map is locked when
    /// its number exceeds it. With 3 saved, UnlockMap(2) leaves 3, so map 3 stays open; with 1
    /// saved it gives 2, so map 3 is locked.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 2, false)]
    [InlineData(1, 1, 3, true)]
    [InlineData(3, 1, 3, false)]
    [InlineData(1, 0, 1, false)]
    [InlineData(1, 0, 2, true)]
    public void UnlockingAMapOpensItAndEveryMapBeforeItAndNeverClosesOne(int saved, int unlock, int query, bool locked)
    {
        using var t = new TestWorld();
        var saves = SaveManager.Instance;
        saves.state.unlockedMap = saved;
        saves.UnlockMap(unlock + 1);
        Assert.Equal(locked, saves.IsMapLocked(query));
        Assert.Equal(Math.Max(saved, unlock + 1), saves.state.unlockedMap);
    }

    /// <summary>
    /// Tests refer to these entries by position, so their order matters: 0 costs 5 gold, 1 costs 40
    /// cash, and 2 has a currency value cast from 7.
    /// </summary>
    private static SuppliesList Supplies() => new()
    {
        suppliesInfo =
        [
            new SupplyInfo { title = "Radar", supplyType = SupplyType.RadarCells, buyWith = BuyWith.Gold, purchaseCost = 5 },
            new SupplyInfo { title = "Bars", supplyType = SupplyType.SpankyBars, buyWith = BuyWith.Cash, purchaseCost = 40 },
            new SupplyInfo { title = "Odd", buyWith = (BuyWith)7, purchaseCost = 1 },
        ],
    };

    [Theory]
    [InlineData(0, 5, 0, true, 0, 0)]   // exactly enough gold: paid, nothing left
    [InlineData(0, 4, 0, false, 4, 0)]  // too little: nothing changes
    [InlineData(1, 0, 45, true, 0, 5)]
    [InlineData(2, 9, 9, false, 9, 9)]  // an unknown currency buys nothing
    public void BuyingASupplyPaysFromTheRightBalance(int skill, int gold, int cash, bool bought, int goldAfter, int cashAfter)
    {
        using var t = new TestWorld();
        var saves = SaveManager.Instance;
        saves.state.golds = gold;
        saves.state.cash = cash;
        // Despite its name, the call also takes the payment: with 45 cash and a cost of 40 it
        // returns true and leaves 5.
        Assert.Equal(bought, saves.IsSkillPurchaseable(Supplies(), skill));
        Assert.Equal((goldAfter, cashAfter), (saves.state.golds, saves.state.cash));
    }

    [Fact]
    public void SupplyStockKeysAreCreatedOnceThenFollowTheRecord()
    {
        using var t = new TestWorld();
        var saves = SaveManager.Instance;
        var supplies = Supplies();
        // Adding to a stock key that does not exist does nothing and does not create it.
        saves.AddSkills("Radar", 3);
        Assert.False(t.World.Preferences.HasKey("Radar"));
        saves.SetStartSkillsValue(supplies, 0, "Radar", 3);
        Assert.Equal(3, saves.GetSkillsValue("Radar"));
        saves.AddSkills("Radar", 3);
        Assert.Equal(6, saves.GetSkillsValue("Radar"));
        saves.state.radarCells = 1;
        saves.state.spankyBars = 8;
        // The key exists by now, so the start value of 3 is ignored and the stock becomes the
        // record's radarCells, replacing 6 with 1.
        saves.SetStartSkillsValue(supplies, 0, "Radar", 3);
        saves.SetStartSkillsValue(supplies, 1, "Bars", 3);
        // On this second call the Bars key exists, so the stock takes 8 from the record's
        // spankyBars.
        saves.SetStartSkillsValue(supplies, 1, "Bars", 3);
        Assert.Equal((1, 8), (saves.GetSkillsValue("Radar"), saves.GetSkillsValue("Bars")));
    }
}
