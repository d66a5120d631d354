/*
 * Plays the shipped levels in the four mission kinds and holds the kill count on screen against
 * the number of kills that wins. The count is read from the objective's goal, then compared with
 * the mission goal, the objective line and the orders card. After that LevelComplete is called
 * once per kill, and the clock's win slow motion shows when the level is won.
 */
using System.Text.RegularExpressions;
using Sniper.Content.Hud;
using Sniper.Game.Campaign;
using Sniper.Game.Level;
using static Sniper.Content.Tests.Readers.ShippedData;

namespace Sniper.Content.Tests.Maps;

/// <summary>What a level says it asks for is what wins it, whichever level of the map is open furthest.</summary>
public sealed partial class ObjectiveCountTests
{
    /// <summary>
    /// Pairs the command-line word with the level type it selects. Plays takes the words from here
    /// and the test looks the type up again, so a new kind needs an entry only in this table.
    /// </summary>
    private static readonly (string Option, SelectedLevelType Kind)[] Kinds =
    [
        ("campaign", SelectedLevelType.Compaign), ("trial", SelectedLevelType.WeaponTrail),
        ("extra", SelectedLevelType.ExtraMission), ("super", SelectedLevelType.SuperZombie),
    ];

    /// <summary>Every level of every map in every mission kind.</summary>
    public static TheoryData<int, int, string> Plays()
    {
        var plays = new TheoryData<int, int, string>();
        for (int map = 0; map < Shipped.Maps.maps.Count; map++)
            for (int level = 0; level < Shipped.Maps.maps[map].mapLevels.Count; level++)
                foreach (var (option, _) in Kinds) plays.Add(map, level, option);
        return plays;
    }

    [Theory]
    [MemberData(nameof(Plays))]
    public void TheKillCountShownIsTheOneThatWinsTheLevel(int mapNumber, int number, string mission)
    {
        // Opening the map up to its last level makes the other levels replays, where a count taken
        // from the furthest level would differ from that of the level played.
        int last = Shipped.Maps.maps[mapNumber].mapLevels.Count - 1;
        using var map = new MapWorld(mapNumber, number, furthest: last, mission: mission);
        var data = map.Map.mapLevels[number].For(Kinds.Single(k => k.Option == mission).Kind);
        var objective = map.World.FindFirst<ObjectiveDisplay>()!;
        int shown = objective.Goal!.KillsToWin;

        Assert.DoesNotMatch(Digits(), data.levelDetails); // the description promises no count of its own
        Assert.Equal(shown, MissionGoal.Of(data).KillsToWin); // the mission screen's goal
        // The word boundaries keep longer numbers out: for a count of 8, "0/8" matches but "10/8"
        // and "0/80" do not.
        Assert.Matches($@"\b0/{shown}$|\b0/{shown}\b", objective.Line!.Text);
        // Comparing whole arrays also fails when the orders give no count, or give two.
        Assert.Equal([shown], CountsIn(objective.CardOrders!.Text));

        var game = GameManager.Instance;
        // Stops one kill short. With a count of 3, two calls must leave the time scale alone and
        // the third, after the loop, must bring the slow motion.
        for (int kill = 1; kill < shown; kill++)
        {
            game.LevelComplete();
            Assert.NotEqual(GameManager.WinSlowMotion, map.World.Clock.TimeScale);
        }
        game.LevelComplete();
        Assert.Equal(GameManager.WinSlowMotion, map.World.Clock.TimeScale);
    }

    // The numbers the orders give before "kill(s)" or "zombie(s)".
    private static int[] CountsIn(string orders) =>
        [.. KillCount().Matches(orders).Select(m => int.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture))];

    [GeneratedRegex(@"\d")]
    private static partial Regex Digits();

    /// <summary>
    /// Group 1 holds the number, and the noun must follow after a single space: "5 zombies" gives
    /// 5, while "5 armed zombies" gives nothing.
    /// </summary>
    [GeneratedRegex(@"\b(\d+) (?:kills?|zombies?)\b")]
    private static partial Regex KillCount();
}
