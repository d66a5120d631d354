/*
 * Checks which mission counters move when a level ends, and that they move once for a win and not
 * at all for a loss. The counters are kept per map and read through SaveManager.Instance.
 */
using Sniper.Game.Campaign;
using Sniper.Game.Core;

namespace Sniper.Game.Tests.Level;

public class MissionCounterTests
{
    /// <summary>
    /// A campaign win moves all three counters, a trail or extra mission win only the super zombie
    /// one, and a super zombie win none.
    /// </summary>
    [Theory]
    [InlineData(SelectedLevelType.Compaign, 1, 1, 1)]
    [InlineData(SelectedLevelType.WeaponTrail, 0, 0, 1)]
    [InlineData(SelectedLevelType.ExtraMission, 0, 0, 1)]
    [InlineData(SelectedLevelType.SuperZombie, 0, 0, 0)]
    public void AWinAdvancesTheCountersOfItsKindOnceHoweverManyKillsFollow(SelectedLevelType kind, int trial, int extra, int super)
    {
        using var level = new LevelScene { Kind = kind, Map = 1, Zombies = 5, RequiredKills = 2 }.Start();
        var saves = SaveManager.Instance;
        // One kill of the two required, so nothing may have moved yet.
        level.Kill();
        Assert.Equal((0, 0, 0), (saves.GetTrailScene(1), saves.GetExtraScene(1), saves.GetSuperZombieScene(1)));

        level.Kill(3); // the win, then two more kills before the panel stops the clock
        level.StepUntilStopped();

        Assert.Equal((trial, extra, super), (saves.GetTrailScene(1), saves.GetExtraScene(1), saves.GetSuperZombieScene(1)));
        // The level was played on map 1, so map 0 must be untouched.
        Assert.Equal((0, 0, 0), (saves.GetTrailScene(0), saves.GetExtraScene(0), saves.GetSuperZombieScene(0)));
    }

    [Fact]
    public void ALostLevelAdvancesNoCounter()
    {
        using var level = new LevelScene { Zombies = 5, RequiredKills = 2 }.Start();
        // Stops one kill short of the win before the failure is reported.
        level.Kill();
        level.Game.LevelFailed();
        level.StepUntilStopped();
        var saves = SaveManager.Instance;
        Assert.Equal((0, 0, 0), (saves.GetTrailScene(0), saves.GetExtraScene(0), saves.GetSuperZombieScene(0)));
    }
}
