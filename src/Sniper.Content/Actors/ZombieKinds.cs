using Sniper.Content.Characters;
using Sniper.Content.Levels;
using Sniper.Engine.Core;
using Sniper.Game.Campaign;
using Sniper.Game.Enemies;

namespace Sniper.Content.Actors;

/// <summary>The builders of the zombie kinds beyond the common one: the huge super zombie and the waves.</summary>
public static class ZombieKinds
{
    /// <summary>The super zombie's hit points and pace when the data leaves them out.</summary>
    public const float SuperHealth = 600f;

    public const float SuperSpeed = 0.6f;

    /// <summary>Seconds between a wave cleared and the next, when the data leaves it out.</summary>
    public const float WavePause = 3f;

    /// <summary>One huge, slow, very tough zombie hunting the civilian nearest to it.</summary>
    public static SceneObject Super(LevelSite site, ActorPlacement placement)
    {
        var body = placement with { Kind = ActorKind.Zombie, Speed = placement.Speed ?? SuperSpeed, Health = placement.Health ?? SuperHealth };
        var root = ZombieParts.Build(site.Root, body, site.NearestVictim(placement.Position)?.Transform, StartAnimation.Scream, ZombieBreed.Super);
        root.Name = nameof(ActorKind.SuperZombie);
        return root;
    }

    /// <summary>
    /// A wave spawner at the placement: each wave brings its count of zombies at the route's points in turn
    /// (at the spawner itself without a route), each hunting the civilian nearest to its point; the next wave
    /// comes <see cref="ActorPlacement.Delay"/> seconds after the last of the one before is down.
    /// </summary>
    public static SceneObject Waves(LevelSite site, ActorPlacement placement)
    {
        var root = site.Root.CreateChild(nameof(ActorKind.Waves));
        root.Transform.Position = placement.Position;
        root.Transform.Rotation = MathX.FromEuler(0f, placement.Yaw, 0f);
        var spawner = root.AddComponent<Kit.KitWaveSpawner>();
        spawner.DelayBetweenWaves = placement.Delay ?? WavePause;
        spawner.IsDown = o => o.GetComponent<NPCHealth>() is { IsAlive: false };
        foreach (var point in placement.Route)
        {
            // The route's points are places in the town, not offsets from the spawner.
            var spot = root.CreateChild("Spawn");
            spot.Transform.Position = point;
            spot.Transform.Rotation = root.Transform.Rotation;
            spawner.SpawnPoints.Add(spot);
        }
        var points = spawner.SpawnPoints.Count > 0 ? spawner.SpawnPoints : [root];
        var builders = points.Select(p => Zombie(site, placement, p)).ToArray();
        foreach (int count in placement.Waves) spawner.AddWave(count, builders);
        return root;
    }

    // The zombies of a wave that come at one point: built when their wave comes, ticked from then on.
    private static Func<Engine.World, SceneObject> Zombie(LevelSite site, ActorPlacement placement, SceneObject point)
    {
        var victim = site.NearestVictim(point.Transform.Position)?.Transform;
        var body = new ActorPlacement(ActorKind.Zombie, point.Transform.Position, placement.Yaw) { Speed = placement.Speed, Health = placement.Health };
        return world =>
        {
            var zombie = ZombieParts.Build(site.Root, body, victim, StartAnimation.Scream);
            if (zombie.GetComponent<NPCAI>() is { } brain) world.FindFirst<NPCAIManager>()?.Join(brain);
            return zombie;
        };
    }
}
