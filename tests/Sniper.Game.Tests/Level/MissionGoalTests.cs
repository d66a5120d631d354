/*
 * Checks the texts a MissionGoal builds from plain counts: the list of orders, the progress line
 * and the single kill order. The first two theories build the goal from a row of integers read by
 * position, and the third lets MissionGoal.Of derive it from a Level and its layout. Strings are
 * compared whole, so wording, plural forms, order and separators are all pinned here.
 */
using Sniper.Game.Campaign;
using Sniper.Game.Level;

namespace Sniper.Game.Tests.Level;

public class MissionGoalTests
{
    // enemies, hostage-takers, cars, bombers, civilians, criminals, kills to win, waves
    public static TheoryData<int[], string> OrdersCases => new()
    {
        { [3, 0, 0, 0, 2, 0, 3, 0], "Drop 3 zombies.|Keep the 2 civilians alive." },
        { [1, 0, 0, 0, 1, 0, 1, 0], "Drop 1 zombie.|Keep the civilian alive." },
        { [8, 0, 0, 0, 2, 2, 6, 0], "Drop 6 zombies.|Keep the 2 civilians alive.|Armed criminals shoot back: take cover between shots." },
        { [4, 1, 0, 0, 1, 0, 3, 0], "Shoot the gunman in the head before his countdown runs out.|Make 3 kills: zombies and gunman count.|Keep the civilian alive." },
        { [6, 1, 1, 1, 3, 0, 6, 0],
          "Shoot the gunman in the head before his countdown runs out.|Stop the getaway car before it gets away: one hit brakes it.|Drop the bomber before he reaches his target.|Make 6 kills: zombies, gunman, car and bomber count.|Keep the 3 civilians alive." },
        { [2, 0, 0, 2, 0, 1, 2, 0], "Drop the 2 bombers before they reach their targets.|Make 2 kills.|An armed criminal shoots back: take cover between shots." },
        { [0, 0, 0, 0, 0, 0, 1, 3], "Hold out through 3 waves." },
    };

    [Theory]
    [MemberData(nameof(OrdersCases))]
    public void TheOrdersNameEachKindOfActorAndTheKillsThatWin(int[] c, string orders)
    {
        // c[0] to c[5] fill the cast in the order given above the table, c[6] is the kill goal and
        // c[7] the wave count. In the row that starts with 8, the goal of 6 is what the order
        // names, not the 8 zombies present.
        var goal = new MissionGoal(new LevelCast(c[0], c[1], c[2], c[3], c[4], c[5]), c[6], Waves: c[7]);
        Assert.Equal(orders, string.Join("|", goal.Orders()));
    }

    /// <summary>
    /// These rows have another order than the ones above: enemies, hostage-takers, cars, bombers,
    /// kills to win, waves. Kills are capped at the goal, so 7 of 3 reads 3/3, and wave 0 of 2
    /// already reads as wave 1.
    /// </summary>
    public static TheoryData<int[], MissionProgress, string> LineCases => new()
    {
        { [5, 0, 0, 0, 3, 0], new(2), "Zombies 2/3" },
        { [5, 0, 0, 0, 3, 0], new(7), "Zombies 3/3" },
        { [6, 1, 1, 1, 6, 0], new(1, HostagesHeld: 1, CarsRunning: 1, BombersLeft: 1), "Kills 1/6  ·  Save the hostage  ·  Stop the car  ·  Drop the bomber" },
        { [6, 1, 1, 1, 6, 0], new(3, CarsRunning: 1), "Kills 3/6  ·  Stop the car" },
        { [6, 2, 2, 2, 6, 0], new(0, 2, 2, 2), "Kills 0/6  ·  Save 2 hostages  ·  Stop 2 cars  ·  Drop 2 bombers" },
        { [0, 0, 0, 0, 1, 4], new(0, Wave: 2), "Wave 2/4" },
        { [3, 0, 0, 0, 3, 2], new(1, Wave: 0), "Wave 1/2  ·  Zombies 1/3" },
    };

    [Theory]
    [MemberData(nameof(LineCases))]
    public void TheLineGivesTheKillsTowardTheGoalAndTheTargetsStillOpen(int[] c, MissionProgress progress, string line)
    {
        var goal = new MissionGoal(new LevelCast(c[0], c[1], c[2], c[3], 0, 0), c[4], Waves: c[5]);
        Assert.Equal(line, goal.Line(progress));
    }

    [Theory]
    [InlineData(5, 3, 3)]
    [InlineData(2, 9, 2)] // asks for more than there are: the last enemy wins it
    public void TheLevelsGoalCountsItsOwnRequiredKillsOrEveryEnemyWhenFewer(int enemies, int required, int shown)
    {
        // The full name is needed because a bare Level means the enclosing test namespace here.
        var level = new Sniper.Game.Campaign.Level
        {
            requiredZombies = required,
            Layout = new LevelLayout { Enemies = enemies, Actors = [.. Enumerable.Repeat(new ActorPlacement(ActorKind.Zombie, default, 0f), enemies)] },
        };
        // Of takes the smaller number: 5 enemies with 3 required give 3, while 2 enemies with 9
        // required give 2.
        var goal = MissionGoal.Of(level);
        Assert.Equal(shown, goal.KillsToWin);
        Assert.Equal($"Drop {shown} zombies.", goal.KillOrder());
    }
}
