/*
 * Checks how loading treats saves that parse but hold impossible values, and saves that do not
 * parse. A small catalogue of maps and weapons supplies the limits; WithSave installs it and
 * stores the XML before SaveManager.Instance is first read, because that read does the checking.
 * Tests then look at the repaired state, the stored text and the error log. The last test covers
 * the money sum, which needs no world.
 */
using Sniper.Engine.Testing;
using Sniper.Game.Campaign;
using Sniper.Game.Core;
using Sniper.Game.Economy;
using Sniper.Game.Platform;

namespace Sniper.Game.Tests.Core;

/// <summary>Saved values out of range are put back in range on load, one error line each, and the repaired record is stored.</summary>
public class SaveRepairTests
{
    // Two maps of 3 and 2 levels, 2 sniper rifles and 1 rifle.
    private static SaveCatalogue Catalogue() => new(
        new MapsList { maps = [new Map { mapLevels = [new(), new(), new()] }, new Map { mapLevels = [new(), new()] }] },
        new WeaponsList { Name = WeaponsList.PrimaryName, weapons = [new(), new()] },
        new WeaponsList { Name = WeaponsList.SecondaryName, weaponType = WeaponType.Secondary, weapons = [new()] });

    /// <summary>
    /// The catalogue has to be in place before Instance is read, or the load would have no such
    /// limits to check against. The returned world belongs to the caller, who disposes it.
    /// </summary>
    private static TestWorld WithSave(string fields)
    {
        var t = new TestWorld();
        PlatformServices.Install(t.World).Catalogue = Catalogue();
        t.World.Preferences.SetString(SaveManager.SaveKey, $"<SaveState>{fields}</SaveState>");
        return t;
    }

    /// <summary>
    /// Limits come from the catalogue: two primary weapons allow indices 0 and 1, so 999 and -1
    /// both become 0. Levels are judged against the selected map: map 1 has two levels, so level 2
    /// is reset while the map itself is kept. Rank goes back to 1 and sensitivity to 0.09, their
    /// first-run values, and float rows use float literals because boxed values are compared.
    /// </summary>
    [Theory]
    [InlineData("<selectedPrimaryWeapon>999</selectedPrimaryWeapon>", "selectedPrimaryWeapon", 0)]
    [InlineData("<selectedPrimaryWeapon>-1</selectedPrimaryWeapon>", "selectedPrimaryWeapon", 0)]
    [InlineData("<selectedSecondaryWeapon>1</selectedSecondaryWeapon>", "selectedSecondaryWeapon", 0)]
    [InlineData("<selectedMap>2</selectedMap>", "selectedMap", 0)]
    [InlineData("<selectedMap>1</selectedMap><selectLevel>2</selectLevel>", "selectLevel", 0)]
    [InlineData("<currentTrailScene>7</currentTrailScene>", "currentTrailScene", 0)]
    [InlineData("<cash>-5</cash>", "cash", 0)]
    [InlineData("<golds>-2147483648</golds>", "golds", 0)]
    [InlineData("<radarCells>-1</radarCells>", "radarCells", 0)]
    [InlineData("<remainingEnergyBars>-3</remainingEnergyBars>", "remainingEnergyBars", 0)]
    [InlineData("<currentRank>0</currentRank>", "currentRank", 1)]
    [InlineData("<sensitivityMultiplyer>NaN</sensitivityMultiplyer>", "sensitivityMultiplyer", 0.09f)]
    [InlineData("<sensitivityMultiplyer>INF</sensitivityMultiplyer>", "sensitivityMultiplyer", 0.09f)]
    [InlineData("<sensitivityMultiplyer>-0.5</sensitivityMultiplyer>", "sensitivityMultiplyer", 0.09f)]
    [InlineData("<currentXP>-INF</currentXP>", "currentXP", 0f)]
    [InlineData("<gameExitTime>NaN</gameExitTime>", "gameExitTime", 0f)]
    public void ASavedValueOutOfRangeIsRepairedWithOneLine(string fields, string field, object repaired)
    {
        using var t = WithSave(fields);

        var saves = SaveManager.Instance;

        // The field is found by name at run time, so renaming one in SaveState breaks these rows
        // without a compile error.
        Assert.Equal(repaired, typeof(SaveState).GetField(field)!.GetValue(saves.state));
        // Assert.Single returns the sole entry, so this checks both that one line was logged and
        // that it names the field.
        Assert.Contains(field, Assert.Single(t.Log.Errors));
        // The repaired record is stored, in the stored text's own format, so the next scene loads it quietly.
        Assert.Equal(Helper.Serialize(saves.state), t.World.Preferences.GetString(SaveManager.SaveKey));
        t.World.Destroy(saves.SceneObject);
        _ = SaveManager.Instance;
        // Still one line after a second load: the stored record was already repaired, so nothing
        // more was reported.
        Assert.Single(t.Log.Errors);
    }

    /// <summary>
    /// The values sit at the top of their ranges, index 1 of two maps, two levels and two weapons,
    /// and the largest int for cash, so a bound that is off by one would fail here.
    /// </summary>
    [Fact]
    public void ValuesInRangeAreLeftAsTheyAre()
    {
        using var t = WithSave("<selectedMap>1</selectedMap><selectLevel>1</selectLevel><selectedPrimaryWeapon>1</selectedPrimaryWeapon><cash>2147483647</cash>");

        var state = SaveManager.Instance.state;

        Assert.Equal((1, 1, 1, int.MaxValue), (state.selectedMap, state.selectLevel, state.selectedPrimaryWeapon, state.cash));
        Assert.Empty(t.Log.Errors);
    }

    /// <summary>
    /// Weapon values live outside the record, under keys made of a prefix, the list's TextForm and
    /// the weapon index, while unlocked levels use the bare map index. Six bad values are stored,
    /// and six error lines are expected.
    /// </summary>
    [Fact]
    public void WeaponValuesAndUnlockedLevelsBeyondTheirScaleAreRepaired()
    {
        // An empty record loads as valid defaults, so the errors counted below come from the
        // separate keys.
        using var t = WithSave("");
        var prefs = t.World.Preferences;
        var rifle = Catalogue().Primary;
        prefs.SetInt("POWER" + rifle.TextForm + "0", -30);
        prefs.SetInt("CAPACITY" + rifle.TextForm + "1", -1);
        prefs.SetInt("CapacityUpragdeLevel" + rifle.TextForm + "1", -4);
        prefs.SetFloat("ZOOM" + rifle.TextForm + "0", float.NaN);
        // Map 0 has three levels, so 99 is too high, and -2 for map 1 is too low; both return to
        // 0.
        prefs.SetInt("0", 99);
        prefs.SetInt("1", -2);

        var saves = SaveManager.Instance;

        // The catalogue's weapons are default instances too, so a fresh one holds the values that
        // a repair should restore.
        var start = new WeaponInfo();
        Assert.Equal(start.currentPower, saves.GetWeaponPowerActualValue(rifle, 0));
        Assert.Equal(start.currentCapcity, saves.GetWeaponCapacityActualValue(rifle, 1));
        // The lowest upgrade level is 1, so -4 is not repaired to 0.
        Assert.Equal(1, saves.GetCapacityUpgradeLevel(rifle, 1));
        Assert.Equal(start.currentZoom, prefs.GetFloat("ZOOM" + rifle.TextForm + "0"));
        Assert.Equal((0, 0), (saves.GetUnlockedMapCurrentLevel(0), saves.GetUnlockedMapCurrentLevel(1)));
        Assert.Equal(6, t.Log.Errors.Count());
    }

    [Fact]
    public void EveryUnreadableSaveIsKeptUnderAKeyOfItsOwn()
    {
        using var t = new TestWorld();
        var prefs = t.World.Preferences;
        for (int i = 0; i < 3; i++)
        {
            prefs.SetString(SaveManager.SaveKey, $"<SaveState><cash>lots {i}</cash></SaveState>");
            // In the first round this read creates the manager and so loads the bad save; in later
            // rounds it returns the live manager, and the bad text is loaded by the read after the
            // destruction. Either way, one round sets aside one text.
            t.World.Destroy(SaveManager.Instance.SceneObject);
            _ = SaveManager.Instance;
        }

        Assert.Equal("<SaveState><cash>lots 0</cash></SaveState>", prefs.GetString("save.unreadable"));
        Assert.Equal("<SaveState><cash>lots 1</cash></SaveState>", prefs.GetString("save.unreadable-2"));
        Assert.Equal("<SaveState><cash>lots 2</cash></SaveState>", prefs.GetString("save.unreadable-3"));
    }

    /// <summary>
    /// The amount is a long, so a product such as three times int.MaxValue arrives whole and the
    /// sum stops at int.MaxValue. Below the limit it is plain addition: (max - 10) + 5 gives max -
    /// 5. A balance of 0 with an amount of -5 stays 0.
    /// </summary>
    [Theory]
    [InlineData(int.MaxValue, 218L, int.MaxValue)]
    [InlineData(int.MaxValue - 10, 5L, int.MaxValue - 5)]
    [InlineData(100, (long)int.MaxValue * 3, int.MaxValue)]
    [InlineData(0, -5L, 0)]
    public void MoneyStopsAtTheLargestBalanceInsteadOfWrapping(int balance, long amount, int expected) =>
        Assert.Equal(expected, SaveManager.AddMoney(balance, amount));
}
