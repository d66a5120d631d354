/*
 * Plays shipped levels in a MapWorld and compares the running scene with the level data it was
 * built from. One test counts the enemies for a mission kind, one shoots the giant down to its
 * last headshot, and one clears a level's waves in turn. Progress is read from SaveManager: the
 * map's furthest level starts at the level played and goes up by one at the win. Damage goes in
 * through the health and head components, so no test has to aim or fire.
 */
using System.Numerics;
using Sniper.Content.Sounds;
using Sniper.Engine.Core;
using Sniper.Engine.Physics;
using Sniper.Game.Campaign;
using Sniper.Game.Core;
using Sniper.Game.Enemies;
using Sniper.Game.Level;
using Sniper.Kit;
using static Sniper.Content.Tests.Readers.ShippedData;

namespace Sniper.Content.Tests.Maps;

/// <summary>The special mission kinds' own content and the levels of waves, built and played as the game does it.</summary>
public sealed class MissionContentTests
{
    [Theory]
    [InlineData("campaign", SelectedLevelType.Compaign)]
    [InlineData("trial", SelectedLevelType.WeaponTrail)]
    [InlineData("extra", SelectedLevelType.ExtraMission)]
    [InlineData("super", SelectedLevelType.SuperZombie)]
    public void TheMissionKindChoosesWhichContentOfTheLevelIsBuilt(string mission, SelectedLevelType kind)
    {
        using var map = new MapWorld(0, 1, mission: mission);
        // The expected content comes from the same level data through For(kind), so the test holds
        // no enemy counts of its own and survives a change to the levels.
        var played = map.Map.mapLevels[1].For(kind);
        int enemies = played.Layout.Actors.Count(a => a.Kind is ActorKind.Zombie or ActorKind.SuperZombie);

        Assert.Equal(enemies, map.World.FindAll<NPCAI>().Count(ai => ai.isZombie));
        Assert.Equal(enemies, map.World.FindFirst<GameManager>()!.totalEnemies);
        // Spawned actors carry the name of their ActorKind, so a lookup by that name finds a giant
        // in the "super" case and must give null in the other three.
        Assert.Equal(kind == SelectedLevelType.SuperZombie, map.World.FindByName(nameof(ActorKind.SuperZombie)) != null);
    }

    [Fact]
    public void TheSuperZombieIsHugeToughAndGroansItsOwnGroanAndTheMissionIsWonOnlyWithIt()
    {
        using var map = new MapWorld(0, 0, mission: "super");
        var world = map.World;
        var giant = world.FindByName(nameof(ActorKind.SuperZombie))!;
        var common = world.FindAll<NPCAI>().First(ai => ai.isZombie && ai.SceneObject != giant).SceneObject;
        // Single and Value make two demands on the data: the level places exactly one super
        // zombie, and that placement sets its own health.
        float health = map.Map.mapLevels[0].For(SelectedLevelType.SuperZombie).Layout.Actors.Single(a => a.Kind == ActorKind.SuperZombie).Health!.Value;

        Assert.True(giant.Transform.LossyScale.Y > 2f);
        // The head must grow with the body, as its collider is what a headshot has to hit; a scale
        // applied to the visible model alone would fail here.
        Assert.True(HeadOf(giant).Bounds.Extents.Y > 2f * HeadOf(common).Bounds.Extents.Y);
        Assert.Equal(GameSounds.SuperZombieGroan, giant.GetComponent<NPCSound>()!.idleSounds.Single().Name);
        Assert.NotEqual(GameSounds.SuperZombieGroan, common.GetComponent<NPCSound>()!.idleSounds.Single().Name);

        // The others down first: the level waits for the giant, which takes a headshot less than its health allows.
        foreach (var zombie in world.FindAll<NPCHealth>().Where(h => h.SceneObject.CompareTag(GameManager.ZombieTag) && h.SceneObject != giant))
            zombie.TakeDamage(1000f, false);
        var head = HeadOf(giant).GetComponent<DamageEffector>()!;
        // Rounding up gives the number of 40-point headshots that kills. A health of 500, for
        // example, gives 12.5 and so 13 shots: 12 of them take 480 and leave the giant alive, and
        // the last one finishes it.
        int shots = (int)MathF.Ceiling(health / 40f);
        for (int i = 0; i < shots - 1; i++) head.ApplyDamage(40f, true);
        map.T.Step();
        Assert.True(giant.GetComponent<NPCHealth>()!.IsAlive);
        // Level 0 is still the furthest, although the giant is the last enemy standing. The final
        // shot below moves it to 1 without another step.
        Assert.Equal(0, SaveManager.Instance.GetUnlockedMapCurrentLevel(0));

        head.ApplyDamage(40f, true);
        Assert.False(giant.GetComponent<NPCHealth>()!.IsAlive);
        Assert.Equal(1, SaveManager.Instance.GetUnlockedMapCurrentLevel(0));
    }

    [Theory]
    [MemberData(nameof(WaveLevels))]
    public void ALevelOfWavesIsWonWhenItsLastWaveIsClearedAndNotBefore(int mapNumber, int level)
    {
        using var map = new MapWorld(mapNumber, level);
        var world = map.World;
        var game = world.FindFirst<GameManager>()!;
        var spawner = world.FindFirst<KitWaveSpawner>()!;
        var actor = map.Map.mapLevels[level].Layout.Actors.Single(a => a.Kind == ActorKind.Waves);
        var waves = actor.Waves;
        // The total counts the zombies of waves yet to come too. With waves of 3 and 5 it starts
        // at 8, is 5 after the first wave and 0 after the second.
        Assert.Equal(waves.Sum(), game.totalEnemies);

        for (int wave = 1; wave <= waves.Count; wave++)
        {
            // Both conditions are needed: the wave number alone could match before the whole wave
            // stands, and the count alone could match a different wave of the same size.
            map.T.StepUntil(() => spawner.CurrentWave == wave && StandingZombies(map).Count == waves[wave - 1], 600);
            // The first wave comes in at the route's points, wherever the spawner itself stands.
            if (wave == 1) Assert.All(StandingZombies(map), z => Assert.Contains(actor.Route, p => Vector3.Distance(p, z.Transform.Position) < 1.5f));
            // Checked before the kills, so for the last wave too it shows that the level isn't won
            // while that wave stands.
            Assert.Equal(level, SaveManager.Instance.GetUnlockedMapCurrentLevel(mapNumber));
            foreach (var zombie in StandingZombies(map)) zombie.TakeDamage(1000f, false);
            map.T.Step();
            Assert.Equal(waves.Skip(wave).Sum(), game.totalEnemies);
        }
        Assert.Equal(level + 1, SaveManager.Instance.GetUnlockedMapCurrentLevel(mapNumber));
        // The win is already saved at this point; the spawner gets another second to mark itself
        // finished.
        map.T.StepSeconds(1f);
        Assert.True(spawner.Finished);
    }

    /// <summary>
    /// Picks the levels by the campaign layout, which fits MapWorld's default mission. A map and
    /// level pair is added when that layout has a Waves actor.
    /// </summary>
    public static TheoryData<int, int> WaveLevels()
    {
        var data = new TheoryData<int, int>();
        for (int m = 0; m < Shipped.Maps.maps.Count; m++)
            for (int l = 0; l < Shipped.Maps.maps[m].mapLevels.Count; l++)
                if (Shipped.Maps.maps[m].mapLevels[l].Layout.Actors.Any(a => a.Kind == ActorKind.Waves)) data.Add(m, l);
        return data;
    }

    /// <summary>
    /// Returns a finished list rather than a lazy query, so a caller can kill the zombies while
    /// looping over it.
    /// </summary>
    private static List<NPCHealth> StandingZombies(MapWorld map) =>
        [.. map.World.FindAll<NPCHealth>().Where(h => h.IsAlive && h.SceneObject.CompareTag(GameManager.ZombieTag))];

    /// <summary>
    /// Finds the head by its hit tag, not by its name. Single fails the test if a zombie has no
    /// tagged head sphere or more than one.
    /// </summary>
    private static SphereCollider HeadOf(SceneObject zombie) =>
        zombie.GetComponentsInChildren<SphereCollider>().Single(c => c.SceneObject.CompareTag(HitRouting.ZombieHeadTag));
}
