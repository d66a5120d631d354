using System.Numerics;
using Sniper.Content.Characters;
using Sniper.Engine;
using Sniper.Engine.Animation;
using Sniper.Engine.Audio;
using Sniper.Engine.Core;
using Sniper.Engine.Testing;
using Sniper.Game.Campaign;
using Sniper.Game.Enemies;
using Sniper.Game.Level;

namespace Sniper.Game.Tests.Enemies;

/// <summary>
/// A level scene with the level controller, the character manager and the hit routing, where characters are
/// built from parts under a "Level" object. Frames are 1/60 s. The controller counts the zombies when it
/// starts (the first frame); a kill of the last one completes the level and a failure stops the clock 0.15 s later.
/// </summary>
internal sealed class EnemyScene : IDisposable
{
    public EnemyScene(int seed = 1)
    {
        T = GameWorld.New(seed);
        Game = T.Add<GameManager>("GameManager");
        Level = T.Create("Level");
        Manager = T.Add<NPCAIManager>("NPCAIManager");
        T.Add<HitRouting>("HitRouting");
    }

    public TestWorld T { get; }
    public World World => T.World;
    public SceneObject Level { get; }
    public NPCAIManager Manager { get; }
    public GameManager Game { get; }

    public AudioClip Sound(string name) => World.Assets.Clip(name);

    public SceneObject Civilian(Vector3 at, params Vector3[] route) =>
        CharacterBuilder.Build(Level, new ActorPlacement(ActorKind.Civilian, at, 0f) { Route = route });

    public SceneObject Zombie(Vector3 at, SceneObject? victim, StartAnimation start = StartAnimation.Idle, float yaw = 0f,
        float? health = null, params Vector3[] route) =>
        CharacterBuilder.Build(Level, new ActorPlacement(ActorKind.Zombie, at, yaw) { Route = route, Health = health }, victim?.Transform, start);

    public SceneObject Criminal(Vector3 at, float yaw) =>
        CharacterBuilder.Build(Level, new ActorPlacement(ActorKind.Criminal, at, yaw));

    /// <summary>A zombie far off, so that one kill does not complete the level.</summary>
    public void KeepLevelOpen() => Zombie(new Vector3(-80f, 0f, -80f), Civilian(new Vector3(-90f, 0f, -80f)));

    /// <summary>The number of kills the level controller was told of.</summary>
    public int KillsReported => T.Log.Texts.Count(line => line.StartsWith("LevelComplete().totalEnemies: ", StringComparison.Ordinal));

    /// <summary>Keeps the character where it stands: the walk no longer carries it.</summary>
    public static SceneObject Rooted(SceneObject character)
    {
        character.GetComponent<Animator>()!.ApplyRootMotion = false;
        return character;
    }

    public static int Status(SceneObject character) => character.GetComponent<Animator>()!.GetInteger(NpcAnimation.Status);

    public static NPCHealth Health(SceneObject character) => character.GetComponent<NPCHealth>()!;

    public static NPCAI Brain(SceneObject character) => character.GetComponent<NPCAI>()!;

    public void Dispose() => T.Dispose();
}
