using System.Numerics;
using Sniper.Content.Hud;
using Sniper.Content.Maps;
using Sniper.Engine;
using Sniper.Engine.Core;
using Sniper.Engine.Rendering;
using Sniper.Engine.Scenes;
using Sniper.Engine.Testing;
using Sniper.Engine.UI;
using Sniper.Game.Campaign;
using Sniper.Game.Core;
using Sniper.Game.Enemies;
using Sniper.Game.Level;
using Sniper.Game.Platform;
using Sniper.Game.Player;
using Sniper.Kit;
using Sniper.Kit.Demo;
using CampaignLevel = Sniper.Game.Campaign.Level;

namespace Sniper.Game.Tests.Level;

/// <summary>
/// A level scene of map <see cref="Map"/> (scene index map + 2) built by the game's own map-scene builder
/// (town, player rig, level screens, intro flight) on a made-up catalogue whose levels each place
/// <see cref="Zombies"/> zombies and <see cref="Humans"/> civilians. Set the properties, then
/// <see cref="Start"/> loads the scene and runs its first frame.
/// </summary>
internal sealed class LevelScene : IDisposable
{
    public const int FirstScene = 0;

    public int Map { get; init; }
    public int Levels { get; init; } = 3;
    public int Played { get; init; }
    public int Furthest { get; init; }
    public int Zombies { get; init; } = 5;
    public int Humans { get; init; } = 2;
    public int RequiredKills { get; init; } = 2;
    public int SecretBox { get; init; }
    public int RadarCells { get; init; } = 3;
    public bool WithIntro { get; init; } = true;
    public bool WithMenuScene { get; init; }

    /// <summary>The mission kind chosen in the save.</summary>
    public SelectedLevelType Kind { get; init; }

    /// <summary>Waves of one criminal each; none when 0.</summary>
    public int Waves { get; init; }

    /// <summary>Changes each level of the catalogue (by number) after the defaults are set.</summary>
    public Action<int, CampaignLevel>? EachLevel { get; init; }

    public TestWorld T { get; private set; } = null!;
    public World World => T.World;
    public GameManager Game { get; private set; } = null!;
    public LevelHud Hud { get; private set; } = null!;
    public GamePlayUI Ui => Game.gamePlayUI;
    public KitPlayer Player { get; private set; } = null!;
    public ZoomState Zoom { get; private set; } = null!;
    public CameraPath? Path { get; private set; }
    public KitWaveSpawner? Spawner { get; private set; }
    public SaveState State => SaveManager.Instance.state;
    public int SceneIndex => Map + 2;

    public LevelScene Start()
    {
        var scenes = new SceneList().Add(FirstScene, "First", _ => { }).Add(SceneIndex, "Map", Build);
        if (WithMenuScene) scenes.Add(GameManager.MenuSceneIndex, "Menu", _ => { });
        T = GameWorld.New(scenes: scenes);
        World.Preferences.SetString(SaveManager.SaveKey, Helper.Serialize(new SaveState
        {
            selectedMap = Map,
            selectLevel = Played,
            secreteBoxReward = SecretBox,
            radarCells = RadarCells,
            isCompainMissionSelected = Kind == SelectedLevelType.Compaign,
            isTrailMissionSelected = Kind == SelectedLevelType.WeaponTrail,
            isExtraMissionSelected = Kind == SelectedLevelType.ExtraMission,
            isSuperZombieMissionSelected = Kind == SelectedLevelType.SuperZombie,
        }));
        World.Preferences.SetInt(Map.ToString(System.Globalization.CultureInfo.InvariantCulture), Furthest);
        World.LoadScene(SceneIndex);
        Find();
        T.Step();
        return this;
    }

    /// <summary>Reports <paramref name="count"/> kills to the controller.</summary>
    public void Kill(int count = 1)
    {
        for (int i = 0; i < count; i++) Game.LevelComplete();
    }

    /// <summary>Steps until the clock stops (a result panel or pause), for at most a second.</summary>
    public void StepUntilStopped() => T.StepUntil(() => World.Clock.TimeScale == 0f, maxFrames: 60);

    public int UnlockedLevel => SaveManager.Instance.GetUnlockedMapCurrentLevel(Map);

    // The game's own map scene on a made-up catalogue; the test's waves stand beside it.
    private void Build(Scene scene)
    {
        Hud = MapScene.Build(scene, GameWorld.Data with { Maps = Catalogue() }, Map);
        if (!WithIntro) scene.World.Destroy(scene.World.FindByName("CenimaticCamera"));
        if (Waves > 0) Spawner = WaveSpawner(scene, Waves);
    }

    private void Find()
    {
        Game = World.FindFirst<GameManager>()!;
        Player = World.FindFirst<KitPlayer>()!;
        Zoom = World.FindFirst<ZoomState>()!;
        Path = World.FindFirst<CameraPath>();
    }

    private MapsList Catalogue()
    {
        var maps = new MapsList();
        for (int m = 0; m <= Map; m++)
        {
            var map = new Map { mapTitle = "Map " + m };
            for (int l = 0; l < Levels; l++)
            {
                int number = l;
                var level = new CampaignLevel
                {
                    levelDetails = "Level " + l,
                    requiredZombies = RequiredKills,
                    LevelObject = world => Content(world, number),
                    Layout = new LevelLayout { Spawn = new SpawnPose(new Vector3(l, 1f, 0f), 0f) },
                };
                EachLevel?.Invoke(l, level);
                map.mapLevels.Add(level);
            }
            maps.maps.Add(map);
        }
        return maps;
    }

    // Built by the controller when the level starts.
    private SceneObject Content(World world, int level)
    {
        var content = world.CreateObject("Level " + level);
        for (int i = 0; i < Zombies; i++)
        {
            var zombie = content.CreateChild("Zombie " + i, new Vector3(i * 2f, 0f, 20f));
            zombie.Tag = GameManager.ZombieTag;
            zombie.AddComponent<MeshRenderer>();
            zombie.AddComponent<ChangeZombieShader>().bodyMeshRenderer = [zombie.GetComponent<MeshRenderer>()!];
            zombie.CreateChild("HealthBar").AddComponent<CanvasLookAt>();
        }
        for (int i = 0; i < Humans; i++)
        {
            var civilian = content.CreateChild("Civilian " + i, new Vector3(i * 2f, 0f, 15f));
            civilian.Tag = GameManager.HumanTag;
            civilian.AddComponent<NPCHealth>();
        }
        return content;
    }

    private static KitWaveSpawner WaveSpawner(Scene scene, int waves)
    {
        var spawner = scene.CreateObject("Waves").AddComponent<KitWaveSpawner>();
        spawner.Transform.Position = new Vector3(0f, 0f, 30f);
        spawner.Transform.Rotation = MathX.FromEuler(0f, 180f, 0f);
        spawner.DelayBetweenWaves = 0.5f;
        for (int i = 0; i < waves; i++) spawner.AddWave(1, Criminal);
        return spawner;
    }

    private static SceneObject Criminal(World world)
    {
        var brain = KitFigures.Criminal(world.ActiveScene, "Criminal", new Vector3(0f, 0f, 30f), 180f);
        brain.SightRange = 0f; // they stand still and never shoot the player
        return brain.SceneObject;
    }

    /// <summary>Kills every kit character standing.</summary>
    public void KillCriminals()
    {
        foreach (var c in World.FindAll<KitCharacterDamage>().Where(c => !c.IsDead)) c.TakeDamage(1000f);
    }

    public void Dispose() => T.Dispose();
}
