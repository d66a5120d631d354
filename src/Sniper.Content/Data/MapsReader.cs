/*
 * Turns the root of the maps file into a MapsList and a list of town names with matching indexes.
 * Read runs ReadMap for each map, which runs ReadLevel for each level; ReadLevel reads the level's
 * own spawn, light and actors first and then calls ReadMission for the special kinds it finds.
 * ReadLight and ReadLayout serve both levels and missions. Missing fields and limits are reported
 * by DataObject, and rules about what the values mean together are checked here.
 */
using Sniper.Content.Levels;
using Sniper.Content.Maps;
using Sniper.Game.Campaign;
using Sniper.Game.Core;
using Sniper.Engine.Diagnostics;

namespace Sniper.Content.Data;

/// <summary>Reads maps.json: the maps in play order, each with its levels and the name of its town file.</summary>
internal static class MapsReader
{
    public static (MapsList Maps, List<string> Towns) Read(DataObject root)
    {
        var entries = root.List("maps", ReadMap, MapScene.MaxMaps);
        // Both lists come from the same entries in the same order; GameData.Load counts on this
        // when it pairs town m with map m.
        return (new MapsList { maps = [.. entries.Select(e => e.Map)] }, [.. entries.Select(e => e.Town)]);
    }

    private static (Map Map, string Town) ReadMap(DataObject o)
    {
        var map = new Map
        {
            mapTitle = o.Text("mapTitle"),
            mapLevels = o.List("mapLevels", ReadLevel),
        };
        string town = o.Text("town");
        // The name becomes part of a file path, so separators and dots are refused to keep it a
        // plain file name within the towns folder. All would accept an empty name, but Text has
        // already refused one.
        if (!town.All(ch => char.IsAsciiLetterOrDigit(ch) || ch is '-' or '_'))
            throw o.Problem("town", $"a town's name is made of letters, digits, '-' and '_' (the file {GameData.TownFile("NAME")}), not \"{OneLine.Quote(town)}\"");
        return (map, town);
    }

    // The special mission kinds that may give a level content of their own, by their field in a level.
    private static readonly (string Field, SelectedLevelType Kind)[] missionFields =
        [("extra", SelectedLevelType.ExtraMission), ("super", SelectedLevelType.SuperZombie)];

    private static Level ReadLevel(DataObject o)
    {
        var defaults = new Level();
        string title = o.Text("levelTitle", defaults.levelTitle);
        var spawn = o.Object("spawn", s => new SpawnPose(s.Vector("position"), s.Float("yaw", 0f)));
        var light = ReadLight(o, null);
        var layout = ReadLayout(o, spawn);
        // Goes into the campaign level empty and is filled after it, because ReadMission copies
        // from the finished level. This works only while Missions holds this same dictionary, not
        // a copy.
        var missions = new Dictionary<SelectedLevelType, Level>();
        var campaign = new Level
        {
            levelTitle = title,
            levelDetails = o.Text("levelDetails"),
            zombieHealthIncrement = o.Float("zombieHealthIncrement", defaults.zombieHealthIncrement, min: 0f),
            gold = o.Int("gold", defaults.gold, min: 0),
            cash = o.Int("cash", defaults.cash, min: 0),
            headshotReward = o.Int("headshotReward", defaults.headshotReward, min: 0),
            requiredZombies = o.Int("requiredZombies", defaults.requiredZombies, min: 1),
            requiredWeaponUgrades = o.Object("requiredWeaponUgrades", ReadRequirement, () => new WeaponUpgrades()),
            Layout = layout,
            LevelObject = LevelContent.For(layout, title, light),
            Missions = missions,
        };
        foreach (var (field, kind) in missionFields)
            if (o.Has(field)) missions[kind] = o.Object(field, m => ReadMission(m, campaign, spawn, light));
        return campaign;
    }

    /// <summary>
    /// A special mission kind's own content of a level: its actors, text and kills, and its light if it has
    /// one; it pays what the level pays and starts the player where the level does.
    /// </summary>
    private static Level ReadMission(DataObject o, Level campaign, SpawnPose spawn, TownLight? levelLight)
    {
        // Pay fields such as gold are copied and not read, so writing one in a mission block ends
        // in an unknown field error.
        var light = ReadLight(o, levelLight);
        var layout = ReadLayout(o, spawn);
        return new Level
        {
            levelTitle = campaign.levelTitle,
            levelDetails = o.Text("levelDetails"),
            zombieHealthIncrement = campaign.zombieHealthIncrement,
            gold = campaign.gold,
            cash = campaign.cash,
            headshotReward = campaign.headshotReward,
            requiredZombies = o.Int("requiredZombies", campaign.requiredZombies, min: 1),
            requiredWeaponUgrades = campaign.requiredWeaponUgrades,
            Layout = layout,
            LevelObject = LevelContent.For(layout, campaign.levelTitle, light),
        };
    }

    /// <summary>
    /// The palette is empty here, so colours in a level's light have to be written as numbers; a
    /// palette name would not be found.
    /// </summary>
    private static TownLight? ReadLight(DataObject o, TownLight? fallback) =>
        o.Has("light") ? o.Object("light", l => TownReader.ReadLight(l, TownColors.Empty)) : fallback;

    private static LevelLayout ReadLayout(DataObject o, SpawnPose spawn)
    {
        var actors = o.List("actors", ActorReader.Read);
        // A wave spawner is as many enemies as its waves bring.
        int enemies = actors.Where(a => ActorKinds.Of(a.Kind).Enemy).Sum(a => a.Waves.Count > 0 ? a.Waves.Sum() : 1);
        // List guarantees at least one actor but not an enemy among them. Two plain enemies and a
        // spawner with waves of 3 and 5 count as 1 + 1 + 8 = 10.
        if (enemies == 0)
            throw o.Problem("actors", $"nothing to win the level: it needs an enemy ({string.Join(", ", ActorKinds.All.Where(k => k.Enemy).Select(k => k.Name))})");
        return new LevelLayout { Spawn = spawn, Actors = actors, Enemies = enemies };
    }

    private static WeaponUpgrades ReadRequirement(DataObject o)
    {
        var defaults = new WeaponUpgrades();
        return new WeaponUpgrades
        {
            weaponType = o.Enum("weaponType", defaults.weaponType),
            requiredPower = o.Int("requiredPower", defaults.requiredPower, min: 0),
            requiredZoom = o.Int("requiredZoom", defaults.requiredZoom, min: 0),
            requiredStability = o.Int("requiredStability", defaults.requiredStability, min: 0),
            requiredCapacity = o.Int("requiredCapacity", defaults.requiredCapacity, min: 0),
        };
    }
}
