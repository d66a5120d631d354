using System.Numerics;
using Sniper.Content.Actors;
using Sniper.Content.Levels;
using Sniper.Engine.Core;
using Sniper.Engine.Navigation;
using Sniper.Engine.Physics;
using Sniper.Game.Campaign;
using Sniper.Kit;

namespace Sniper.Game.Tests.Enemies;

/// <summary>
/// An <see cref="EnemyScene"/> with flat ground (a walkable area and a solid floor at y = 0) where bombers,
/// cars and hostage-takers are built by the game's own builders, and where the kit's blasts are counted.
/// </summary>
internal sealed class ActorScene : IDisposable
{
    private readonly List<KitExplosion> blasts = [];

    public ActorScene(bool keepLevelOpen = true)
    {
        S = new EnemyScene();
        World.Navigation.Build(new NavBuildSettings { Min = new(-60f, -60f), Max = new(60f, 60f) });
        var floor = S.T.Create("Floor");
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
        KitHooks.For(World).Explosion += (blast, _) => blasts.Add(blast);
        Site = new LevelSite(S.Level);
        if (keepLevelOpen) KeepLevelOpen();
    }

    public EnemyScene S { get; }
    public Engine.World World => S.World;
    public LevelSite Site { get; }

    /// <summary>Every kit blast so far, in order.</summary>
    public IReadOnlyList<KitExplosion> Blasts => blasts;

    public SceneObject Bomber(Vector3 at, float delay, params Vector3[] route) =>
        BomberParts.Build(Site, new ActorPlacement(ActorKind.Bomber, at, 0f) { Route = route, Delay = delay });

    public SceneObject Car(Vector3 at, float yaw, float? speed = null, params Vector3[] route) =>
        CarParts.Build(Site, new ActorPlacement(ActorKind.Car, at, yaw) { Route = route, Speed = speed });

    public SceneObject Hostage(Vector3 at, float yaw, float delay) =>
        HostageParts.Build(Site, new ActorPlacement(ActorKind.Hostage, at, yaw) { Delay = delay });

    /// <summary>A zombie far off that stands and hunts no one, so one kill does not complete the level and nothing fails it.</summary>
    public void KeepLevelOpen() => EnemyScene.Rooted(S.Zombie(new Vector3(-55f, 0f, -55f), null));

    public int Failures => S.T.Log.Texts.Count(l => l == "LevelFailed()");

    public void Dispose() => S.Dispose();
}
