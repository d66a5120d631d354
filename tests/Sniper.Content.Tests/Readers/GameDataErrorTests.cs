/*
 * Feeds the data loader one broken file at a time and checks that the error points at the exact
 * file, place and problem. The theories splice a bad level, weapon, map or town group into an
 * otherwise valid document, write it over a temporary copy of the shipped data and hand over to
 * AssertProblem, which loads the folder and examines the exception. The JSON is written with
 * single quotes, which DataFolder.With turns into double quotes, so an apostrophe cannot be used
 * inside a text.
 */
using Sniper.Content.Data;
using Sniper.Content.Maps;
using Sniper.Engine.Diagnostics;

namespace Sniper.Content.Tests.Readers;

public class GameDataErrorTests
{
    /// <summary>
    /// Spawn and Actors are bare fields without braces, so a case can join them with its own fields
    /// and leave either one out to test its absence.
    /// </summary>
    private const string Spawn = "'spawn': {'position': [0, 12, -40]}";
    private const string Actors = "'actors': [{'kind': 'zombie', 'position': [0, 0, 30]}]";
    /// <summary>
    /// Has to stay valid: it stands beside the bad entries, and a fault in it would be reported in
    /// place of the one under test.
    /// </summary>
    private const string GoodLevel = "{'levelDetails': 'Go.', " + Spawn + ", " + Actors + "}";
    private const string GoodWeapon = "{'weaponName': 'Plinker'}";
    /// <summary>
    /// Leaves out PackageName and InhouseAdsUrl, which the product cases add themselves with one
    /// good and one bad value.
    /// </summary>
    private const string ProductNames = "'CompanyName': 'N', 'ProductName': 'P', 'LinkRateUs': 'https://a.example/r', 'LinkMoreGames': 'https://a.example/m', " +
        "'LinkPrivacyPolicy': 'https://a.example/p', 'StoreAppPage': 'https://a.example/app?id='";

    /// <summary>
    /// The bad level comes second, after a good one, so the expected index 1 shows that the loader
    /// reports the real position and not just the first entry.
    /// </summary>
    private static string MapsWith(string level) => "{'maps': [{'mapTitle': 'Town', 'town': 'downtown', 'mapLevels': [" + GoodLevel + ", " + level + "]}]}";

    /// <summary>
    /// Puts the bad weapon at primary[1] behind a good one; the secondary list gets a good weapon
    /// because an empty list is an error of its own.
    /// </summary>
    private static string WeaponsWith(string weapon) => "{'primary': [" + GoodWeapon + ", " + weapon + "], 'secondary': [" + GoodWeapon + "]}";

    /// <summary>
    /// The place is relative to the level and the problem is a part of the expected text. Fields
    /// are checked against the kind of entry they stand in: a route is required for a car but
    /// unknown for a zombie, and gold is accepted in a level but unknown inside its extra block. A
    /// misspelt name such as requiredZombie is therefore refused, not silently replaced by the
    /// default.
    /// </summary>
    [Theory]
    [InlineData("{'levelDetails': 'Go.', 'gold': -1, " + Spawn + ", " + Actors + "}", "gold", "must not be negative, found -1")]
    [InlineData("{'levelDetails': 'Go.', 'cash': 'lots', " + Spawn + ", " + Actors + "}", "cash", "expected a whole number, found the text \"lots\"")]
    [InlineData("{'levelDetails': 'Go.', 'requiredZombies': 2.5, " + Spawn + ", " + Actors + "}", "requiredZombies", "expected a whole number, found 2.5")]
    [InlineData("{'levelDetails': 'Go.', 'requiredZombies': 0, " + Spawn + ", " + Actors + "}", "requiredZombies", "must be at least 1, found 0")]
    [InlineData("{" + Spawn + ", " + Actors + "}", "levelDetails", "required field is missing")]
    [InlineData("{'levelDetails': 'Go.', " + Actors + "}", "spawn", "required field is missing")]
    [InlineData("{'levelDetails': 'Go.', 'requiredZombie': 3, " + Spawn + ", " + Actors + "}", "requiredZombie", "unknown field")]
    [InlineData("{'levelDetails': 'Go.', 'spawn': {'position': [0, 12]}, " + Actors + "}", "spawn.position", "expected a point [x, y, z], found a list")]
    [InlineData("{'levelDetails': 'Go.', " + Spawn + ", 'actors': []}", "actors", "the list must not be empty")]
    [InlineData("{'levelDetails': 'Go.', " + Spawn + ", 'actors': [{'kind': 'dragon', 'position': [0, 0, 9]}]}", "actors[0].kind", "unknown actor kind \"dragon\"")]
    [InlineData("{'levelDetails': 'Go.', " + Spawn + ", 'actors': [{'kind': 'car', 'position': [0, 0, 9]}]}", "actors[0].route", "a car needs a route")]
    [InlineData("{'levelDetails': 'Go.', " + Spawn + ", 'actors': [{'kind': 'zombie', 'position': [0, 0, 9], 'route': [[1, 0, 9]]}]}", "actors[0].route", "unknown field")]
    [InlineData("{'levelDetails': 'Go.', " + Spawn + ", 'actors': [{'kind': 'bomber', 'position': [0, 0, 9], 'route': [[1, 0, 9], [2, 0]]}]}", "actors[0].route[1]", "expected a point")]
    [InlineData("{'levelDetails': 'Go.', " + Spawn + ", 'actors': [{'kind': 'civilian', 'position': [0, 0, 9]}, {'kind': 'criminal', 'position': [0, 0, 19]}]}", "actors", "nothing to win the level: it needs an enemy (zombie, bomber, car, hostage, waves, superZombie)")]
    [InlineData("{'levelDetails': 'Go.', " + Spawn + ", 'actors': [{'kind': 'waves', 'position': [0, 0, 9]}]}", "actors[0].waves", "required field is missing")]
    [InlineData("{'levelDetails': 'Go.', " + Spawn + ", 'actors': [{'kind': 'waves', 'position': [0, 0, 9], 'waves': []}]}", "actors[0].waves", "expected a list of whole numbers, found a list")]
    [InlineData("{'levelDetails': 'Go.', " + Spawn + ", 'actors': [{'kind': 'waves', 'position': [0, 0, 9], 'waves': [2, 0]}]}", "actors[0].waves[1]", "must be between 1 and 30, found 0")]
    [InlineData("{'levelDetails': 'Go.', " + Spawn + ", 'actors': [{'kind': 'waves', 'position': [0, 0, 9], 'waves': [2, 'many']}]}", "actors[0].waves[1]", "expected a whole number, found the text \"many\"")]
    [InlineData("{'levelDetails': 'Go.', " + Spawn + ", 'actors': [{'kind': 'zombie', 'position': [0, 0, 9], 'waves': [2]}]}", "actors[0].waves", "unknown field")]
    [InlineData("{'levelDetails': 'Go.', " + Spawn + ", " + Actors + ", 'super': {" + Actors + "}}", "super.levelDetails", "required field is missing")]
    [InlineData("{'levelDetails': 'Go.', " + Spawn + ", " + Actors + ", 'extra': {'levelDetails': 'Run.', 'actors': [{'kind': 'civilian', 'position': [0, 0, 9]}]}}", "extra.actors", "nothing to win the level")]
    [InlineData("{'levelDetails': 'Go.', " + Spawn + ", " + Actors + ", 'extra': {'levelDetails': 'Run.', 'gold': 5, " + Actors + "}}", "extra.gold", "unknown field")]
    [InlineData("{'levelDetails': 'Go.', " + Spawn + ", " + Actors + ", 'trial': {'levelDetails': 'Run.', " + Actors + "}}", "trial", "unknown field")]
    [InlineData("{'levelDetails': 'Go.', 'requiredWeaponUgrades': {'weaponType': 'Pistol'}, " + Spawn + ", " + Actors + "}", "requiredWeaponUgrades.weaponType", "unknown value \"Pistol\" (expected one of Primary, Secondary)")]
    public void ABadLevelNamesItsPlaceAndProblem(string level, string place, string problem)
    {
        // This document has a single map, while the shipped rifles unlock with a second one. The
        // expected error is still the level's, so faults within the maps file have to be raised
        // before the check across files.
        using var folder = new DataFolder().With(GameData.MapsFile, MapsWith(level));

        AssertProblem(folder, GameData.MapsFile, "maps[0].mapLevels[1]." + place, problem);
    }

    /// <summary>
    /// Limits a case leaves out come from the defaults: currentZoom 9 is refused against the
    /// default range 2 to 4. With minPower 50 and maxPower 40 the error is placed at maxPower,
    /// although currentPower 45 lies outside the range too, so the order of the limits is checked
    /// before the value between them.
    /// </summary>
    [Theory]
    [InlineData("{'weaponName': 'X', 'weaponCost': -5}", "weaponCost", "must not be negative, found -5")]
    [InlineData("{'weaponName': 'X', 'buyWith': 'Diamonds'}", "buyWith", "unknown value \"Diamonds\" (expected one of Cash, Gold)")]
    [InlineData("{'weaponName': 'X', 'minPower': 50, 'maxPower': 40, 'currentPower': 45}", "maxPower", "maxPower (40) is below minPower (50)")]
    [InlineData("{'weaponName': 'X', 'currentZoom': 9}", "currentZoom", "currentZoom (9) lies outside minZoom..maxZoom (2..4)")]
    [InlineData("{'weaponName': 'X', 'criticalHit': 150}", "criticalHit", "must be between 0 and 100, found 150")]
    [InlineData("{'weaponName': 'X', 'look': {'bodyColor': 'red'}}", "look.bodyColor", "expected a colour \"#rrggbb\", found \"red\"")]
    [InlineData("{'weaponName': null}", "weaponName", "must not be null")]
    [InlineData("{'weaponName': ' '}", "weaponName", "must not be empty")]
    [InlineData("{'weaponName': 'X', 'weaponName': 'Y'}", "weaponName", "the field appears twice")]
    [InlineData("['X']", "", "expected an object, found a list")]
    public void ABadWeaponNamesItsPlaceAndProblem(string weapon, string place, string problem)
    {
        using var folder = new DataFolder().With(GameData.WeaponsFile, WeaponsWith(weapon));

        // An empty place means the entry itself is wrong, as when a list stands where the weapon
        // object belongs; the path then ends at primary[1] without a trailing dot.
        AssertProblem(folder, GameData.WeaponsFile, place.Length == 0 ? "primary[1]" : "primary[1]." + place, problem);
    }

    [Theory]
    [InlineData(GameData.WeaponsFile, "{'primary': [" + GoodWeapon + "], 'secondary': []}", "secondary", "the list must not be empty")]
    [InlineData(GameData.MapsFile, "{'maps': [{'mapTitle': 'Town', 'town': 'downtown', 'mapLevels': [" + GoodLevel + "]}], 'lockButtonSprite': 'Lock'}", "lockButtonSprite", "unknown field")]
    [InlineData(GameData.SuppliesFile, "{'suppliesInfo': [{'title': 'Cells', 'supplyType': 'RadarCells'}, {'title': 'Cells', 'supplyType': 'SpankyBars'}]}", "suppliesInfo[1].title", "the title \"Cells\" is used by an earlier supply")]
    [InlineData(GameData.SuppliesFile, "{'suppliesInfo': [{'title': 'Cells', 'supplyType': 'RadarCells'}, {'title': 'More', 'supplyType': 'RadarCells'}]}", "suppliesInfo[1].supplyType", "already of kind RadarCells")]
    [InlineData(GameData.SuppliesFile, "{'suppliesInfo': [{'title': 'save', 'supplyType': 'RadarCells'}]}", "suppliesInfo[0].title", "a preference key the game already uses")]
    [InlineData(GameData.SuppliesFile, "{'suppliesInfo': [{'title': 'Cells'}]}", "suppliesInfo[0].supplyType", "required field is missing")]
    [InlineData(GameData.SuppliesFile, "[]", "(top level)", "expected an object, found a list")]
    [InlineData(GameData.ProductFile, "{" + ProductNames + ", 'PackageName': 'com.x/../y', 'InhouseAdsUrl': 'https://a.example/d.json'}", "PackageName", "must be a package name")]
    [InlineData(GameData.ProductFile, "{" + ProductNames + ", 'PackageName': 'com.x', 'InhouseAdsUrl': 'file:///etc/passwd'}", "InhouseAdsUrl", "is not an http or https address")]
    [InlineData(GameData.MapsFile, "{'maps': [\n  {'mapTitle': 'Town' 'mapLevels': []}\n]}", "line 2, byte 23", "not valid JSON")]
    // A lone surrogate escape is no character, in a text or in a field name.
    [InlineData(GameData.WeaponsFile, "{'primary': [{'weaponName': '\\ud800X'}], 'secondary': [" + GoodWeapon + "]}", "primary[0].weaponName", "the text \"\\ud800X\" holds a lone surrogate escape")]
    [InlineData(GameData.SuppliesFile, "{'suppliesInfo': [{'ti\\udc00tle': 'Cells', 'supplyType': 'RadarCells'}]}", "suppliesInfo[0]", "a field name holds a lone surrogate escape")]
    [InlineData(GameData.ProductFile, "{'Company\\ud800Name': 1}", "(top level)", "a field name holds a lone surrogate escape")]
    // The parser quotes the rest of the file after a bad literal: only its start is shown, on one line.
    [InlineData(GameData.WeaponsFile, "{'primary': [{'weaponName': 'X', 'weaponCost': nope,\n 'weaponCashUpgradeCost': 50,\n 'minPower': 10}], 'secondary': []}", "line 1, byte 49", "not valid JSON: 'nope,\\n \"weaponCashU... (")]
    [InlineData(GameData.WeaponsFile, "{'primary': [{'weaponName': 'X', 'buyWith': 'Dia\\nmonds'}], 'secondary': [" + GoodWeapon + "]}", "primary[0].buyWith", "unknown value \"Dia\\nmonds\" (expected")]
    // Checks across the files and the keys the game keeps.
    [InlineData(GameData.WeaponsFile, "{'primary': [" + GoodWeapon + ", {'weaponName': 'Far', 'unlockedMap': 9}], 'secondary': [" + GoodWeapon + "]}", "primary[1].unlockedMap", "there is no map 9: maps.json has 2 (0 to 1)")]
    [InlineData(GameData.WeaponsFile, "{'primary': [" + GoodWeapon + "], 'secondary': [{'weaponName': 'Rifle', 'unlockedMap': 1}]}", "secondary[0].unlockedMap", "only sniper rifles")]
    [InlineData(GameData.SuppliesFile, "{'suppliesInfo': [{'title': 'WeaponTrailLevel0', 'supplyType': 'RadarCells'}]}", "suppliesInfo[0].title", "a preference key the game already uses")]
    [InlineData(GameData.SuppliesFile, "{'suppliesInfo': [{'title': 'POWERSniperRifles (Primary)0', 'supplyType': 'RadarCells'}]}", "suppliesInfo[0].title", "a preference key the game already uses")]
    [InlineData(GameData.SuppliesFile, "{'suppliesInfo': [{'title': 'InputBindings', 'supplyType': 'RadarCells'}]}", "suppliesInfo[0].title", "a preference key the game already uses")]
    [InlineData(GameData.SuppliesFile, "{'suppliesInfo': [{'title': 'AdsBetweenLevels', 'supplyType': 'RadarCells'}]}", "suppliesInfo[0].title", "a preference key the game already uses")]
    [InlineData(GameData.SuppliesFile, "{'suppliesInfo': [{'title': 'save.unreadable', 'supplyType': 'RadarCells'}]}", "suppliesInfo[0].title", "a preference key the game already uses")]
    public void ABadFileNamesItsPlaceAndProblem(string file, string json, string place, string problem)
    {
        // The remaining files stay as shipped, so a case may fail against their contents as well
        // as within its own file.
        using var folder = new DataFolder().With(file, json);

        AssertProblem(folder, file, place, problem);
    }

    /// <summary>
    /// Seen from the towns folder, ../maps would lead to the existing maps.json, so that case shows
    /// that a town's name is judged by its letters and not just by whether a file is found.
    /// </summary>
    public static TheoryData<string, string, string> BadTowns() => new()
    {
        { "{'mapTitle': 'Town', 'mapLevels': [" + GoodLevel + "]}", "maps[1].town", "required field is missing" },
        { "{'mapTitle': 'Town', 'town': 'atlantis', 'mapLevels': [" + GoodLevel + "]}", "maps[1].town", "no town \"atlantis\": the file towns/atlantis.json is not in the data folder" },
        { "{'mapTitle': 'Town', 'town': '../maps', 'mapLevels': [" + GoodLevel + "]}", "maps[1].town", "a town's name is made of letters" },
    };

    [Theory]
    [MemberData(nameof(BadTowns))]
    public void AMapWithoutATownIsADataErrorOfItsEntry(string map, string place, string problem)
    {
        // The first map is valid and has a town, which puts the entry under test at maps[1], the
        // index the cases expect.
        using var folder = new DataFolder().With(GameData.MapsFile, "{'maps': [{'mapTitle': 'First', 'town': 'downtown', 'mapLevels': [" + GoodLevel + "]}, " + map + "]}");

        AssertProblem(folder, GameData.MapsFile, place, problem);
    }

    /// <summary>
    /// The sky colours are given by palette name, so this fragment works only together with a
    /// palette that defines sky.
    /// </summary>
    private const string Light = "'light': {'sunDirection': [0, -1, 0], 'sunColor': [1, 1, 1], 'ambient': [0.4, 0.4, 0.4], 'skyTop': 'sky', " +
        "'skyHorizon': 'sky', 'fogColor': [0.5, 0.5, 0.5], 'fogDensity': 0.01}";
    /// <summary>
    /// Everything a town needs apart from its groups. The palette holds the single colour sky, and
    /// the case for the unknown colour mud quotes that list, so a colour added here changes its
    /// expected text.
    /// </summary>
    private const string Town = "'palette': [{'name': 'sky', 'color': [0.3, 0.4, 0.6]}], " + Light + ", 'walkable': {'min': [-50, -50], 'max': [50, 50]}, " +
        "'approach': [{'position': [0, 30, 60], 'lookAt': [0, 0, 0]}]";

    /// <summary>
    /// Ground points are [x, z] pairs, so a floor corner with three numbers is refused. A building
    /// from [9, 0] to [0, 9] fails because its max x of 0 is not beyond its min x of 9, and a ring
    /// distance of [140, 105] because a range has to run upwards. A bench refuses a color that a
    /// floor accepts, since the known fields depend on the kind of piece.
    /// </summary>
    [Theory]
    [InlineData("{'name': 'Ground', 'pieces': [{'kind': 'crater', 'position': [0, 0, 0]}]}", "groups[0].pieces[0].kind", "unknown piece \"crater\" (expected one of floor, area")]
    [InlineData("{'name': 'Ground', 'pieces': [{'kind': 'floor', 'min': [-9, -9], 'max': [9, 9], 'color': 'mud'}]}", "groups[0].pieces[0].color", "no colour \"mud\" in the palette (it has sky)")]
    [InlineData("{'name': 'Ground', 'pieces': [{'kind': 'floor', 'min': [-9, -9], 'max': [9, 9], 'color': [1, 2, 0]}]}", "groups[0].pieces[0].color", "between 0 and 1")]
    [InlineData("{'name': 'Ground', 'pieces': [{'kind': 'floor', 'min': [-9, -9, 0], 'max': [9, 9], 'color': 'sky'}]}", "groups[0].pieces[0].min", "expected a point [x, z]")]
    [InlineData("{'name': 'Houses', 'pieces': [{'kind': 'building', 'name': 'A', 'min': [0, 0], 'max': [9, 9], 'height': 9, 'wall': 'sky', 'facade': 'Igloo'}]}", "groups[0].pieces[0].facade", "unknown value \"Igloo\" (expected one of Office, Brick, Shop)")]
    [InlineData("{'name': 'Houses', 'pieces': [{'kind': 'building', 'name': 'A', 'min': [9, 0], 'max': [0, 9], 'height': 9, 'wall': 'sky', 'facade': 'Shop'}]}", "groups[0].pieces[0].max", "east and north of its min")]
    [InlineData("{'name': 'Far', 'pieces': [{'kind': 'towerRing', 'distance': [140, 105], 'height': [30, 75], 'width': [16, 28], 'color': 'sky'}]}", "groups[0].pieces[0].distance", "the range runs downwards")]
    [InlineData("{'name': 'Props', 'pieces': [{'kind': 'bench', 'position': [0, 0, 0], 'color': 'sky'}]}", "groups[0].pieces[0].color", "unknown field")]
    public void ABadTownNamesItsFilePlaceAndProblem(string group, string place, string problem)
    {
        // The group under test is the town's only one, hence groups[0] in the expected places.
        using var folder = new DataFolder().With(GameData.TownFile("downtown"), "{" + Town + ", 'groups': [" + group + "]}");

        AssertProblem(folder, GameData.TownFile("downtown"), place, problem);
    }

    [Fact]
    public void AMissingFileIsNamed()
    {
        using var folder = new DataFolder();
        // Deletes from the temporary copy, so the shipped folder stays whole for the other tests.
        File.Delete(Path.Combine(folder.Path, GameData.SuppliesFile));

        var e = Assert.Throws<GameDataException>(folder.Load);

        // AssertProblem is not used here because the test leaves the place open: a file that
        // cannot be read has no field to point at.
        Assert.Equal(GameData.SuppliesFile, e.File);
        Assert.Contains("cannot be read", e.Problem);
    }

    /// <summary>
    /// File and place have to match exactly, while the problem may be any part of the text, so a
    /// case can quote just the telling words.
    /// </summary>
    private static void AssertProblem(DataFolder folder, string file, string place, string problem)
    {
        var e = Assert.Throws<GameDataException>(folder.Load);

        Assert.Equal((file, place), (e.File, e.Place));
        Assert.Contains(problem, e.Problem);
        // The message joins the three parts, for example "maps.json: maps[0].mapLevels[1].gold: "
        // followed by the problem.
        Assert.StartsWith($"{file}: {place}: ", e.Message);
        // Texts quoted from the data may hold line breaks, as in the Dia\nmonds case; they have to
        // appear escaped so that the message stays on one line and within the length limit.
        Assert.DoesNotContain('\n', e.Message);
        Assert.InRange(e.Message.Length, 1, OneLine.MessageLength);
    }

    [Fact]
    public void AMapBeyondTheLastSceneIsRefused()
    {
        // The same valid map is repeated, so the number of entries is the only fault in the file.
        string map = "{'mapTitle': 'Town', 'town': 'downtown', 'mapLevels': [" + GoodLevel + "]}";
        using var folder = new DataFolder().With(GameData.MapsFile, "{'maps': [" + string.Join(", ", Enumerable.Repeat(map, MapScene.MaxMaps + 1)) + "]}");

        // The 33 is written out and equals MaxMaps + 1 while MaxMaps is 32; a change of that limit
        // has to be repeated here.
        AssertProblem(folder, GameData.MapsFile, "maps", $"the list holds 33 entries, at most {MapScene.MaxMaps} are allowed");
    }
}
