using Sniper.Content.Ads;
using Sniper.Content.Characters;
using Sniper.Content.Data;
using Sniper.Content.Hud;
using Sniper.Content.Player;
using Sniper.Content.Scenes;
using Sniper.Engine;
using Sniper.Engine.Scenes;
using Sniper.Game.Core;
using Sniper.Game.Enemies;
using Sniper.Game.Level;

namespace Sniper.Content.Maps;

/// <summary>
/// The scene of one map (build index 2 + map number): the town, the player, the level controller with its
/// screens (it builds the chosen level's actors when it starts), the intro flight, and the scene's
/// character and effect managers, and the turning sky.
/// </summary>
public static class MapScene
{
    public static int SceneOf(int map) => map + 2;

    /// <summary>
    /// The most maps the game can hold: each has its bit in the save's 32-bit map mask, and its scene
    /// number stays below the fixed scenes from <see cref="SniperGame.KitRangeScene"/> on.
    /// </summary>
    public const int MaxMaps = 32;

    /// <summary>Sounds and pictures made in one slice of a map's preparation.</summary>
    public const int AssetsPerSlice = 8;

    /// <summary>
    /// The slices before a map's switch: every sound and picture of the game is made (once a run; they are
    /// under way on the thread pool from boot), so the build only places them.
    /// </summary>
    public static IEnumerable<float> Prepare(World world) => SceneSlices.Of(GameAssets.Makers(world), AssetsPerSlice);

    /// <summary>Builds the map's scene; returns the level's screens as built.</summary>
    public static LevelHud Build(Scene scene, GameData data, int mapNumber)
    {
        var saves = scene.CreateObject(nameof(SaveManager)).AddComponent<SaveManager>();
        AudioPlayers.Add(scene, saves.state.IsMusicOn);
        var map = data.Maps.maps[mapNumber];
        var town = data.Towns.ElementAtOrDefault(mapNumber)
            ?? throw new ArgumentException($"Map {mapNumber} has no town in the game data ({data.Towns.Count} towns for {data.Maps.maps.Count} maps).", nameof(data));
        var level = scene.CreateObject(nameof(GameManager)).AddComponent<GameManager>();
        level.mapList = data.Maps;
        var screens = LevelScreens.Build(scene, level);
        AdsPlacements.Level(scene, level, screens);

        // The player starts, and the intro ends, where the chosen level puts the player.
        var chosen = map.mapLevels[Math.Clamp(saves.state.selectLevel, 0, map.mapLevels.Count - 1)].Layout.Spawn;
        var rig = PlayerRigBuilder.Build(scene, data.PrimaryWeapons, data.SecondaryWeapons, chosen.Position, chosen.Yaw,
            PlayerHudControls.From(screens));
        level.Player = rig.Body;
        float eyeHeight = rig.View.Transform.LocalPosition.Y;

        TownBuilder.Build(scene, town, new PlayerViews([.. map.mapLevels.Select(l => l.Layout.Spawn)], eyeHeight));
        IntroFlight.Build(scene, town.Approach, chosen, eyeHeight);
        SceneUtilities.Sky(scene, mapNumber);

        var blood = scene.CreateObject(nameof(BloodEffect));
        blood.AddComponent<BloodEffect>();
        BloodEffectTemplate.Install(blood);
        scene.CreateObject(nameof(HitRouting)).AddComponent<HitRouting>();
        // After the level controller, so that it finds the characters the controller places.
        scene.CreateObject(nameof(NPCAIManager)).AddComponent<NPCAIManager>();
        return screens;
    }
}
