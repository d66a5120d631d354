/*
 * Checks how shipped maps become scenes: that each map has one, that a background load prepares
 * sounds and pictures in slices before the switch, and that a built level matches its layout data.
 * Most tests open a MapWorld, which has already run some steps, so positions are compared with a
 * tolerance. The last test keeps two worlds of the same level alive and then reloads one, to show
 * that neither worlds nor restarts share actors or their health.
 */
using System.Numerics;
using Sniper.Content.Maps;
using Sniper.Content.Sounds;
using Sniper.Engine.Audio;
using Sniper.Engine.Core;
using Sniper.Game.Campaign;
using Sniper.Game.Enemies;
using Sniper.Game.Level;
using Sniper.Kit;
using Sniper.Content.Tests.Readers;
using static Sniper.Content.Tests.Readers.ShippedData;

namespace Sniper.Content.Tests.Maps;

public sealed class MapSceneTests
{
    [Fact]
    public void EveryMapOfTheShippedDataHasItsScene()
    {
        var scenes = new Sniper.Content.SniperGame().CreateScenes();
        // Map m lives in scene m + 2, so map 0 is scene 2.
        Assert.All(Enumerable.Range(0, Shipped.Maps.maps.Count), m => Assert.True(scenes.Contains(m + 2), $"map {m} has no scene"));
    }

    /// <summary>Behind the loading bar a map is prepared over several frames, and its switch finds every sound made, the music loops too.</summary>
    [Fact]
    public void AMapLoadedInTheBackgroundMakesTheGamesSoundsAndPicturesInSlicesBeforeItsSwitch()
    {
        var game = new Sniper.Content.SniperGame();
        using var t = new Sniper.Engine.Testing.TestWorld(1, game.CreateScenes());
        game.Boot(t.World, Sniper.Engine.Hosting.HostOptions.Parse([]));
        // A loop that takes its time to compose, so a switch that does not wait for it comes first.
        t.World.Assets.Register(GameSounds.MusicLevel, () => AudioClip.MadeLater("Slow", 100, 10, () =>
        {
            Thread.Sleep(1500);
            return new AudioClip("Slow", 100, new float[10]);
        }));
        t.World.LoadScene(Sniper.Content.SniperGame.TitleScene);

        var load = t.World.LoadSceneInBackground(MapScene.SceneOf(0));
        var progress = new List<float>();
        var unmadeAtTheLastSlice = new List<string>();
        while (!load.IsDone)
        {
            t.Step();
            progress.Add(load.Progress);
            // From 0.9 on the slices are done and only the switch is left, so a clip still unmade
            // at this point would be missing when the new scene starts.
            if (load is { Progress: >= 0.9f, IsDone: false })
                unmadeAtTheLastSlice.AddRange(GameAssets.Sounds.Where(s => !t.World.Assets.Clip(s.Name).IsMade).Select(s => s.Name));
        }

        int assets = GameAssets.Sounds.Count + GameAssets.Pictures.Count;
        // Division rounded up: 41 assets at 8 to a slice would give (41 + 7) / 8 = 6 slices, the
        // last one holding a single asset.
        int slices = (assets + MapScene.AssetsPerSlice - 1) / MapScene.AssetsPerSlice;
        // One step for each slice and one more for the switch, which is why the 0.9 is looked for
        // in the last entry but one.
        Assert.Equal(slices + 1, progress.Count);
        Assert.Equal(progress.Order(), progress);
        // Sorted and without repeats together mean that the progress rises at each step and never
        // stalls.
        Assert.Equal(progress.Count, progress.Distinct().Count());
        Assert.Equal(0.9f, progress[^2], 1e-5f);
        Assert.Empty(unmadeAtTheLastSlice);
        Assert.Empty(t.Log.Errors);
    }

    [Theory]
    [MemberData(nameof(Levels), MemberType = typeof(ShippedData))]
    public void EveryLevelOpensFromTheShippedData(int mapNumber, int number)
    {
        using var map = new MapWorld(mapNumber, number);
        var world = map.World;
        Assert.Empty(map.T.Log.Errors);

        // Only the level played is built, once.
        Assert.Single(world.FindAll<LevelBehavior>());

        var layout = map.Map.mapLevels[number].Layout;
        var level = world.FindFirst<GameManager>()!;
        Assert.Equal(number, level.currentLevel);
        // The body has had its first physics steps on the ground by now; it stands where it was placed.
        Assert.InRange(Vector3.Distance(layout.Spawn.Position, map.Player.Transform.Position), 0f, 1e-3f);
        // DeltaAngle from 0 gives the signed turn, so an Euler angle of 350 compares as -10.
        Assert.Equal(layout.Spawn.Yaw, MathX.DeltaAngle(0f, map.Player.Transform.EulerAngles.Y), 0.01f);

        // A wave spawner has brought its first wave by now; the waves to come count as enemies too.
        var spawner = world.FindFirst<KitWaveSpawner>();
        var zombies = world.FindAll<NPCAI>().Where(ai => ai.isZombie).ToList();
        // A level without a wave spawner adds 0, and the zombies must then match the layout alone.
        int firstWave = spawner?.Waves[0].Count ?? 0;
        Assert.Equal(layout.Actors.Count(a => a.Kind == ActorKind.Zombie) + firstWave, zombies.Count);
        var civilians = world.FindAllWithTag(GameManager.HumanTag);
        Assert.All(zombies, z => Assert.Contains(z.actualTarget!.SceneObject, civilians));
        // Enemies are the zombies now in the world plus those the spawner has still to bring. With
        // 5 present and 8 to come, the level must count 13.
        Assert.Equal(world.FindAllWithTag(GameManager.ZombieTag).Count + (spawner?.ToCome ?? 0), level.totalEnemies);

        Assert.True(world.Navigation.IsBuilt);
        // Chests stand on roofs and ledges too; only the walkers need walkable ground.
        Assert.All(layout.Actors.Where(a => a.Kind != ActorKind.Chest), actor => Assert.True(world.Navigation.IsWalkable(actor.Position), $"{actor.Kind} at {actor.Position} stands where no one can walk"));
    }

    [Fact]
    public void AZombieHuntsTheCivilianNearestToIt()
    {
        using var map = new MapWorld(0, 2);
        var layout = map.Map.mapLevels[2].Layout;
        var civilians = layout.Actors.Where(a => a.Kind == ActorKind.Civilian).Select(a => a.Position).ToList();
        foreach (var zombie in map.World.FindAll<NPCAI>().Where(ai => ai.isZombie))
        {
            // The zombie may have walked a little since the start, so it is matched back to its
            // layout spot within 1.5. Single fails if no spot, or more than one, is that close.
            var start = layout.Actors.Single(a => a.Kind == ActorKind.Zombie && Vector3.Distance(a.Position, zombie.Transform.Position) < 1.5f).Position;
            // Nearest is measured from the starting spot and not from where the zombie stands now,
            // since the walk could change which civilian is closest.
            var nearest = civilians.MinBy(c => Vector3.Distance(c, start));
            Assert.True(Vector3.Distance(nearest, zombie.actualTarget!.Position) < 1.5f, $"the zombie from {start} hunts the civilian at {zombie.actualTarget.Position}");
        }
    }

    [Fact]
    public void TwoStartsOfALevelBuildActorsOfTheirOwn()
    {
        using var first = new MapWorld(0, 1);
        using var second = new MapWorld(0, 1);
        var zombies = first.World.FindAll<NPCAI>().Where(ai => ai.isZombie).ToList();
        var others = second.World.FindAll<NPCAI>().Where(ai => ai.isZombie).ToList();
        Assert.Equal(zombies.Count, others.Count);
        // The counts are equal but no object is in both lists, so each world built its own. The
        // same is asked of the targets and of the npc data, where a shared object would carry
        // damage from one game into the other.
        Assert.Empty(zombies.Intersect(others));
        Assert.Empty(zombies.Select(z => z.actualTarget).Intersect(others.Select(z => z.actualTarget)));
        Assert.Empty(zombies.Select(z => z.GetComponent<NPCHealth>()!.npc).Intersect(others.Select(z => z.GetComponent<NPCHealth>()!.npc)));

        // A restart builds the level again in the new scene; the old actors go with the old scene.
        var health = zombies[0].GetComponent<NPCHealth>()!;
        // Damage is done before the reload, so that health carried over into the new scene would
        // show up as a current value below the full one.
        health.TakeDamage(30f, false);
        first.World.LoadScene(MapScene.SceneOf(0));
        first.T.Step();
        var again = first.World.FindAll<NPCHealth>().Where(h => h.GetComponent<NPCAI>() is { isZombie: true }).ToList();
        Assert.Equal(zombies.Count, again.Count);
        // The hurt zombie's component must not turn up again: the reload has to build new actors,
        // not reuse the old.
        Assert.DoesNotContain(health, again);
        Assert.All(again, h => Assert.Equal(h.npc.health, h.npc.currentHealth));
        Assert.Single(first.World.FindAll<LevelBehavior>());
    }
}
