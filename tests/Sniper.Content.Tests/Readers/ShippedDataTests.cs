/*
 * Checks the shipped maps, weapon lists and supplies against each other, reading them through the
 * static Shipped of the ShippedData helper. The per-level theories get a map index and a level
 * index from Levels and look the level up again, while the facts walk whole maps. Rules that span
 * two kinds of data are held here, such as a level's weapon requirements against the weapon list
 * it names. ListOf picks that list and InBlock is the shared test for positions on the ground
 * plan.
 */
using System.Numerics;
using Sniper.Game.Campaign;
using Sniper.Game.Core;
using Sniper.Game.Economy;
using static Sniper.Content.Tests.Readers.ShippedData;

namespace Sniper.Content.Tests.Readers;

/// <summary>Loads the data shipped with the game and checks what the loader cannot: the numbers make a playable campaign.</summary>
public class ShippedDataTests
{
    /// <summary>
    /// The limit on X and Z either side of the origin, so the block is 120 by 120. Heights have
    /// their own limits in the level test.
    /// </summary>
    private const float BlockHalfSize = 60f;

    [Fact]
    public void TheCampaignHasDowntownWithThreeLevelsAndASecondMap()
    {
        var maps = Shipped.Maps.maps;
        Assert.True(maps.Count >= 2);
        Assert.True(maps[0].mapLevels.Count >= 3);
        Assert.All(maps, m => Assert.NotEmpty(m.mapLevels));
        // A title used twice makes the distinct count smaller than the number of maps.
        Assert.Equal(maps.Count, maps.Select(m => m.mapTitle).Distinct().Count());
    }

    [Theory]
    [MemberData(nameof(Levels), MemberType = typeof(ShippedData))]
    public void EveryLevelIsPlayableFromItsSpawn(int map, int levelIndex)
    {
        var campaign = Shipped.Maps.maps[map].mapLevels[levelIndex];
        // The extra and super-zombie missions have their own content on every shipped level.
        Assert.Equal([SelectedLevelType.ExtraMission, SelectedLevelType.SuperZombie], campaign.Missions.Keys.Order());
        // The loop also reaches a kind that has no entry in Missions, so For must give a playable
        // level for that kind too.
        foreach (var kind in Enum.GetValues<SelectedLevelType>())
        {
            var level = campaign.For(kind);
            var spawn = level.Layout.Spawn.Position;
            var actors = level.Layout.Actors;

            // A mission may bring its own actors, but the player must stand exactly where the
            // campaign level puts them.
            Assert.Equal(campaign.Layout.Spawn, level.Layout.Spawn);
            Assert.True(InBlock(spawn) && spawn.Y is > 3f and < 40f, $"spawn {spawn} is not on a rooftop of the block");
            Assert.All(actors, a => Assert.True(InBlock(a.Position) && a.Position.Y is >= 0f and < 30f, $"{kind}: {a.Kind} at {a.Position}"));
            Assert.All(actors.SelectMany(a => a.Route), p => Assert.True(InBlock(p), $"{kind}: route point {p}"));

            // A wave spawner's zombies come at its route's points.
            var zombies = actors.Where(a => a.Kind is ActorKind.Zombie or ActorKind.SuperZombie).Select(a => a.Position)
                .Concat(actors.Where(a => a.Kind == ActorKind.Waves).SelectMany(a => a.Route)).ToList();
            // Counts placed zombies and those still to come in waves. With 4 placed and waves of 3
            // and 5 there are 12, so requiredZombies may be 1 to 12; a higher number could not be
            // reached.
            int zombieCount = actors.Count(a => a.Kind is ActorKind.Zombie or ActorKind.SuperZombie) + actors.Sum(a => a.Waves.Sum());
            Assert.InRange(level.requiredZombies, 1, zombieCount);
            // The distance is measured in three dimensions, so the height of the rooftop counts
            // towards the 30 to 90 as well.
            Assert.All(zombies, z => Assert.InRange(Vector3.Distance(z, spawn), 30f, 90f));
            Assert.Contains(actors, a => a.Kind is ActorKind.Civilian or ActorKind.Hostage);

            Assert.False(string.IsNullOrWhiteSpace(level.levelDetails));
            Assert.True(level.cash > 0 && level.headshotReward > 0);
            // Missions pay the same cash, gold and headshot reward as their campaign level, so a
            // change to one has to be made to the others.
            Assert.Equal((campaign.cash, campaign.gold, campaign.headshotReward), (level.cash, level.gold, level.headshotReward));
        }
    }

    [Fact]
    public void EachMapWinsALevelByTheEndOfItsWavesAndEachSuperMissionHasOneHugeZombie()
    {
        foreach (var map in Shipped.Maps.maps)
        {
            var waves = map.mapLevels.Where(l => l.Layout.Actors.Any(a => a.Kind == ActorKind.Waves)).ToList();
            // Assert.All passes on an empty list, so without this line a map with no wave level
            // would go unnoticed.
            Assert.NotEmpty(waves);
            // Won when the last wave is cleared, not by the kills before it.
            Assert.All(waves, l => Assert.Equal(l.Layout.Actors.Sum(a => a.Waves.Sum()) + l.Layout.Actors.Count(a => a.Kind == ActorKind.Zombie), l.requiredZombies));
            // Assert.Single fails on none as well as on two, and ordinary zombies beside the super
            // zombie are not counted.
            Assert.All(map.mapLevels, l => Assert.Single(l.For(SelectedLevelType.SuperZombie).Layout.Actors, a => a.Kind == ActorKind.SuperZombie));
        }
    }

    [Fact]
    public void RewardsAndRequirementsNeverDropAlongAMap()
    {
        foreach (var map in Shipped.Maps.maps)
        {
            // Pairs each level with the next: levels 0, 1 and 2 give (0, 1) and (1, 2). The last
            // level of one map is not compared with the first of the next, so values may drop
            // there.
            foreach (var (a, b) in map.mapLevels.Zip(map.mapLevels.Skip(1)))
            {
                Assert.True(b.cash >= a.cash && b.gold >= a.gold, $"{b.levelTitle} pays less than {a.levelTitle}");
                // Equal values pass, and only power is held to this rule; the zoom, stability and
                // capacity asked for may go down.
                Assert.True(b.requiredWeaponUgrades.requiredPower >= a.requiredWeaponUgrades.requiredPower, b.levelTitle);
            }
        }
    }

    [Fact]
    public void TheFirstLevelAsksNoMoreThanTheStarterRifleHas()
    {
        var required = Shipped.Maps.maps[0].mapLevels[0].requiredWeaponUgrades;
        // The level's own weapon type picks the list, and the first entry of a list is its
        // starter, so the order of the weapons in the data matters.
        var starter = ListOf(required.weaponType).weapons[0];

        // Compares the current values and not the maximum ones, so the first level can be met
        // without an upgrade.
        Assert.True(starter.currentPower >= required.requiredPower);
        Assert.True(starter.currentZoom >= required.requiredZoom);
        Assert.True(starter.currentStability >= required.requiredStability);
        Assert.True(starter.currentCapcity >= required.requiredCapacity);
    }

    [Theory]
    [MemberData(nameof(Levels), MemberType = typeof(ShippedData))]
    public void EveryRequirementIsReachableBySomeWeaponOfItsList(int map, int levelIndex)
    {
        var required = Shipped.Maps.maps[map].mapLevels[levelIndex].requiredWeaponUgrades;

        // One and the same weapon must reach all four values at its maximum. Two weapons that each
        // meet half of them do not make the level reachable.
        Assert.Contains(ListOf(required.weaponType).weapons, w =>
            w.maxPower >= required.requiredPower && w.maxZoom >= required.requiredZoom
            && w.maxStability >= required.requiredStability && w.maxCapacity >= required.requiredCapacity);
    }

    [Theory]
    [InlineData(WeaponType.Primary, 4)]
    [InlineData(WeaponType.Secondary, 3)]
    public void EveryWeaponListRunsFromACheapStarterToPriceyRifles(WeaponType type, int atLeast)
    {
        var list = ListOf(type);
        var weapons = list.weapons;

        Assert.Equal(type, list.weaponType);
        // The upper bound is the list's own limit, so adding weapons past MaxWeapons fails here.
        Assert.InRange(weapons.Count, atLeast, WeaponsList.MaxWeapons);
        Assert.Equal(weapons.Count, weapons.Select(w => w.weaponName).Distinct().Count());
        Assert.All(weapons, w =>
        {
            Assert.True(w.weaponCost > 0, w.weaponName);
            // Only the upgrade cost in the currency the weapon is bought with has to be above
            // zero; the other one is not looked at.
            Assert.True((w.buyWith == WeaponBuyWith.Cash ? w.weaponCashUpgradeCost : w.weaponGoldUpgradeCost) > 0, w.weaponName);
            // unlockedMap is an index into the maps counted from zero, so removing a map can leave
            // a weapon pointing past the end.
            Assert.InRange(w.unlockedMap, 0, Shipped.Maps.maps.Count - 1);
        });

        var starter = weapons[0];
        Assert.Equal((WeaponBuyWith.Cash, 0), (starter.buyWith, starter.unlockedMap));
        // Gold prices are left out, as they are amounts of another currency and would spoil the
        // comparison.
        var cashPrices = weapons.Where(w => w.buyWith == WeaponBuyWith.Cash).Select(w => w.weaponCost).ToList();
        Assert.Equal(cashPrices.Min(), starter.weaponCost);
        // With a starter at 500, some cash weapon has to cost 5000 or more.
        Assert.True(cashPrices.Max() >= 10 * starter.weaponCost);
    }

    [Fact]
    public void TheTwoListsHaveDifferentTextForms()
    {
        Assert.NotEqual(Shipped.PrimaryWeapons.TextForm, Shipped.SecondaryWeapons.TextForm);
        Assert.Equal("SniperRifles (Primary)", Shipped.PrimaryWeapons.TextForm);
    }

    [Fact]
    public void TheSuppliesAreRadarCellsAndTheSecondKind()
    {
        var supplies = Shipped.Supplies.suppliesInfo;

        // Compares the whole sequence, so a third supply or a swapped order fails, and supplies[0]
        // below is known to be the radar cells.
        Assert.Equal([SupplyType.RadarCells, SupplyType.SpankyBars], supplies.Select(s => s.supplyType));
        Assert.Equal("Radar Cells", supplies[0].title);
        Assert.All(supplies, s => Assert.True(s.purchaseCost > 0 && s.skillAmount > 0, s.title));
    }

    /// <summary>
    /// Anything but Primary gets the secondary list, so a new weapon type would need a case of its
    /// own here.
    /// </summary>
    private static WeaponsList ListOf(WeaponType type) => type == WeaponType.Primary ? Shipped.PrimaryWeapons : Shipped.SecondaryWeapons;

    /// <summary>
    /// Height is ignored and the edges belong to the block: X = 60 is in, 60.1 is out.
    /// </summary>
    private static bool InBlock(Vector3 p) => MathF.Abs(p.X) <= BlockHalfSize && MathF.Abs(p.Z) <= BlockHalfSize;
}
