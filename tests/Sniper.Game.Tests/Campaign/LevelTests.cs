/*
 * Pins the values a level has straight after construction, so a changed default is noticed here.
 * No world or game data is loaded.
 */
using Sniper.Game.Core;

namespace Sniper.Game.Tests.Campaign;

public class LevelTests
{
    // Qualified: inside Sniper.Game the bare name is the level controller's namespace.
    private static Sniper.Game.Campaign.Level NewLevel() => new();

    [Fact]
    public void ANewLevelPays100CashAnd2GoldAnd30PerHeadshotAndNeeds2Kills()
    {
        var level = NewLevel();

        // Comparing tuples checks the four numbers together; both sides must list them in the same
        // order.
        Assert.Equal((100, 2, 30, 2), (level.cash, level.gold, level.headshotReward, level.requiredZombies));
        Assert.Equal("Level Name", level.levelTitle);
        Assert.Equal(20f, level.zombieHealthIncrement);
        Assert.Null(level.LevelObject);
        Assert.Equal(default, level.PlayerSpawnPosition);
        Assert.Empty(level.Layout.Actors);
    }

    [Fact]
    public void ANewRequirementAppliesToThePrimaryListWithItsDefaultNumbers()
    {
        // A new level already carries a requirement object, so its fields can be read without
        // setting one first.
        var required = NewLevel().requiredWeaponUgrades;

        Assert.Equal(WeaponType.Primary, required.weaponType);
        Assert.Equal((30, 2, 70, 10), (required.requiredPower, required.requiredZoom, required.requiredStability, required.requiredCapacity));
    }
}
