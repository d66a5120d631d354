/*
 * Loads data files that give little more than their required fields and checks what the loader
 * fills in. Each test swaps one file in a temporary copy of the shipped data, so the other files
 * still have to agree with the replacement.
 */
using System.Numerics;
using System.Reflection;
using Sniper.Content.Data;
using Sniper.Game.Campaign;
using Sniper.Game.Economy;

namespace Sniper.Content.Tests.Readers;

public class GameDataDefaultsTests
{
    [Fact]
    public void ALevelThatLeavesOutItsNumbersGetsTheDefaultRewardsAndKills()
    {
        // The second map is the one the shipped rifles unlock with.
        using var folder = new DataFolder().With(GameData.MapsFile,
            "{'maps': [{'mapTitle': 'Town', 'town': 'downtown', 'mapLevels': [{'levelDetails': 'Go.', 'spawn': {'position': [1, 12, -40]}, " +
            "'actors': [{'kind': 'bomber', 'position': [0, 0, 30], 'route': [[0, 0, 20], [5, 0, 10]], 'delay': 4}]}]}, " +
            "{'mapTitle': 'Port', 'town': 'harbor', 'mapLevels': [{'levelDetails': 'Go.', 'spawn': {'position': [1, 12, -40]}, 'actors': [{'kind': 'zombie', 'position': [0, 0, 30]}]}]}]}");

        var level = folder.Load().Maps.maps[0].mapLevels[0];

        // The level lists a single actor, yet two kills are required: the number is a fixed
        // default, not a count of the actors.
        Assert.Equal((100, 2, 30, 2), (level.cash, level.gold, level.headshotReward, level.requiredZombies));
        Assert.Equal("Level Name", level.levelTitle);
        Assert.Equal(new SpawnPose(new Vector3(1, 12, -40), 0f), level.Layout.Spawn);
        var bomber = Assert.Single(level.Layout.Actors);
        Assert.Equal((ActorKind.Bomber, 4f, (float?)null), (bomber.Kind, bomber.Delay, bomber.Speed));
        Assert.Equal([new Vector3(0, 0, 20), new Vector3(5, 0, 10)], bomber.Route);
    }

    [Fact]
    public void AWeaponThatGivesOnlyItsNameGetsEveryOtherDefault()
    {
        using var folder = new DataFolder().With(GameData.WeaponsFile,
            "{'primary': [{'weaponName': 'Plinker'}], 'secondary': [{'weaponName': 'Pea', 'look': {'bodyColor': '#ff8000'}}]}");

        var data = folder.Load();
        var plinker = data.PrimaryWeapons.weapons[0];

        // Walking the fields by reflection compares them with a fresh WeaponInfo, so a public
        // field added later is covered without a change here.
        foreach (var field in typeof(WeaponInfo).GetFields(BindingFlags.Public | BindingFlags.Instance).Where(f => f.Name != "weaponName"))
            Assert.Equal(field.GetValue(new WeaponInfo()), field.GetValue(plinker));
        Assert.Equal(new WeaponLook(), plinker.Look);
        // Hex pairs are divided by 255: ff gives 1, 80 is 128 and gives 128 / 255, 00 gives 0.
        Assert.Equal(new Sniper.Engine.Core.Color(1f, 128 / 255f, 0f), data.SecondaryWeapons.weapons[0].Look.BodyColor);
    }
}
