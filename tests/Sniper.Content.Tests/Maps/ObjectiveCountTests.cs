using System.Text.RegularExpressions;
using Sniper.Content.Hud;
using Sniper.Game.Level;
using static Sniper.Content.Tests.Readers.ShippedData;

namespace Sniper.Content.Tests.Maps;

/// <summary>What a level says it asks for is what wins it, whichever level of the map is open furthest.</summary>
public sealed partial class ObjectiveCountTests
{
    [Theory]
    [MemberData(nameof(Levels), MemberType = typeof(Readers.ShippedData))]
    public void TheKillCountShownIsTheOneThatWinsTheLevel(int mapNumber, int number)
    {
        int last = Shipped.Maps.maps[mapNumber].mapLevels.Count - 1;
        using var map = new MapWorld(mapNumber, number, furthest: last);
        var data = map.Map.mapLevels[number];
        var objective = map.World.FindFirst<ObjectiveDisplay>()!;
        int shown = objective.Goal!.KillsToWin;

        Assert.DoesNotMatch(Digits(), data.levelDetails); // the description promises no count of its own
        Assert.Equal(shown, MissionGoal.Of(data).KillsToWin); // the mission screen's goal
        Assert.Matches($@"\b0/{shown}$|\b0/{shown}\b", objective.Line!.Text);
        Assert.Equal([shown], CountsIn(objective.CardOrders!.Text));

        var game = GameManager.Instance;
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

    [GeneratedRegex(@"\b(\d+) (?:kills?|zombies?)\b")]
    private static partial Regex KillCount();
}
