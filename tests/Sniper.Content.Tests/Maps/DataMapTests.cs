/*
 * Proves that a map can be added through data alone. The first test writes a farm town file and a
 * third map entry into a data folder, loads it, builds the scene in a bare TestWorld and reads the
 * JSON values back from the running world. The second takes the towns away and expects the scene
 * to fail with a message naming the map. The scene list, assets and start choice must be in place
 * before LoadScene.
 */
using System.Numerics;
using Sniper.Content.Data;
using Sniper.Content.Maps;
using Sniper.Content.Tests.Readers;
using Sniper.Engine.Scenes;
using Sniper.Engine.Testing;
using Sniper.Game.Campaign;
using Sniper.Game.Level;

namespace Sniper.Content.Tests.Maps;

/// <summary>A map that exists only in the data files: a third entry in maps.json and a town file of its own.</summary>
public class DataMapTests
{
    /// <summary>
    /// Single quotes are turned into double ones before this is written, so no text in it may hold
    /// an apostrophe. The spawn at x 0, z -20 lies over the barn (x -6 to 6, z -26 to -16), and its
    /// height of 5.5 clears the 4.5 roof.
    /// </summary>
    private const string Level = "{'levelDetails': 'Hold the farm.', 'spawn': {'position': [0, 5.5, -20], 'yaw': 0}, " +
        "'actors': [{'kind': 'civilian', 'position': [2, 0, 10]}, {'kind': 'zombie', 'position': [-4, 0, 30]}, {'kind': 'zombie', 'position': [6, 0, 32]}]}";

    /// <summary>
    /// The values are picked to be recognised later: a sun direction of length 2, a fog density of
    /// 0.004, three named groups and a barn marked as lookout.
    /// </summary>
    private const string Farm = """
        {
          'palette': [{'name': 'field', 'color': [0.3, 0.45, 0.2]}],
          'light': {'sunDirection': [0, -2, 0], 'sunColor': [1, 0.9, 0.8], 'ambient': [0.4, 0.4, 0.45], 'skyTop': [0.3, 0.5, 0.8],
                    'skyHorizon': [0.8, 0.8, 0.85], 'fogColor': [0.7, 0.7, 0.75], 'fogDensity': 0.004},
          'walkable': {'min': [-40, -40], 'max': [40, 40]},
          'approach': [{'position': [0, 25, 60], 'lookAt': [0, 0, 20]}],
          'groups': [
            {'name': 'Fields', 'pieces': [{'kind': 'floor', 'min': [-100, -100], 'max': [100, 100], 'color': 'field'}]},
            {'name': 'Barns', 'seed': 4, 'pieces': [
              {'kind': 'building', 'name': 'Barn', 'min': [-6, -26], 'max': [6, -16], 'height': 4.5, 'wall': [0.6, 0.2, 0.15], 'facade': 'Brick', 'lookout': true},
              {'kind': 'building', 'name': 'Silo', 'min': [20, 20], 'max': [26, 26], 'height': 14, 'wall': [0.7, 0.7, 0.7], 'facade': 'Office'}]},
            {'name': 'Props', 'pieces': [{'kind': 'tree', 'position': [-15, 0, 10], 'size': 1.2}, {'kind': 'car', 'position': [10, 0, 0], 'yaw': 45, 'color': 'field'}]}
          ]
        }
        """;

    [Fact]
    public void AMapAndItsTownWrittenOnlyInDataArePlayedInTheirOwnScene()
    {
        using var folder = new DataFolder()
            .With(GameData.TownFile("farm"), Farm);
        string maps = Path.Combine(folder.Path, GameData.MapsFile);
        string shipped = File.ReadAllText(maps);
        string farm = ", {'mapTitle': 'Farm', 'town': 'farm', 'mapLevels': [" + Level + "]}";
        // Counts on the file's last ] closing the list of maps; the entry goes in just before it,
        // with a leading comma, and so becomes index 2.
        File.WriteAllText(maps, shipped.Insert(shipped.LastIndexOf(']'), farm.Replace('\'', '"')));
        var data = folder.Load();
        Assert.Equal(3, data.Towns.Count);

        int scene = MapScene.SceneOf(2);
        using var t = new TestWorld(scenes: new SceneList().Add(scene, "Farm", s => MapScene.Build(s, data, 2)));
        GameAssets.Register(t.World);
        // Chosen before the scene loads, so that it opens on level 0.
        new StartOptions { Level = 0 }.Choose(t.World, data, scene);
        t.World.LoadScene(scene);
        t.Step();

        var town = t.World.FindByName("Town")!;
        Assert.Equal(["Fields", "Barns", "Props"], town.Children.Select(c => c.Name));
        Assert.NotNull(town.Find("Barns/Barn/ParapetFront"));
        Assert.Null(town.Find("Barns/Barn/RoofHut"));
        Assert.Equal(0.004f, t.World.Render.FogDensity);
        // The file says (0, -2, 0); the world must hold the unit vector (0, -1, 0).
        Assert.Equal(-Vector3.UnitY, t.World.Render.SunDirection);
        Assert.True(t.World.Navigation.IsWalkable(new Vector3(-4f, 0f, 30f)));
        Assert.False(t.World.Navigation.IsWalkable(new Vector3(0f, 0f, -21f))); // inside the barn

        var level = t.World.FindFirst<GameManager>()!;
        // Two zombies make two enemies; the civilian is not counted.
        Assert.Equal(2, level.totalEnemies);
        Assert.True(Vector3.Distance(new Vector3(0f, 5.5f, -20f), level.Player!.Transform.Position) < 0.01f);
        Assert.Empty(t.Log.Errors);
    }

    [Fact]
    public void AMapSceneOfDataWithoutItsTownSaysSo()
    {
        // A copy with an empty town list; the shared shipped data stays as it is for other tests.
        var data = ShippedData.Shipped with { Towns = [] };
        using var t = new TestWorld(scenes: new SceneList().Add(2, "Downtown", s => MapScene.Build(s, data, 0)));
        GameAssets.Register(t.World);
        // Load and step are both inside the lambda, so the exception is caught whichever of them
        // builds the scene.
        var e = Assert.Throws<ArgumentException>(() => { t.World.LoadScene(2); t.Step(); });
        Assert.Contains("Map 0 has no town", e.Message);
    }
}
