using System.Globalization;
using Sniper.Content.Menu;
using Sniper.Engine;
using Sniper.Engine.Scenes;
using Sniper.Engine.Testing;
using Sniper.Game.Campaign;
using Sniper.Game.Core;
using Sniper.Game.Economy;
using Sniper.Game.Menus;
using Sniper.Game.Platform;
using CampaignLevel = Sniper.Game.Campaign.Level;

namespace Sniper.Game.Tests.Menus;

/// <summary>
/// The menu scene built by the game's own builder on a made-up catalogue of <see cref="Maps"/> maps of
/// <see cref="Levels"/> levels, with an empty scene for each map (index map + 2) and a manual local clock.
/// <see cref="Prepare"/> writes the preferences before the scene loads; <see cref="Restart"/> starts a
/// new run on the same preference file.
/// </summary>
internal sealed class MenuWorld : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("sniper-menu-").FullName;

    public int Maps { get; init; } = 3;
    public int Levels { get; init; } = 5;

    /// <summary>Map scenes exist for maps below this number.</summary>
    public int MapScenes { get; init; } = int.MaxValue;

    public Action<World>? Prepare { get; init; }
    public ManualClock Clock { get; } = new();

    public TestWorld T { get; private set; } = null!;
    public World World => T.World;
    public MenuScene.Parts Parts { get; private set; } = null!;
    public MenuManager Menu => Parts.Menu;
    public LevelManager Selection => Menu.levelManager;
    public EnergyManager Energy => World.FindFirst<EnergyManager>()!;
    public OptionsManager Options => World.FindFirst<OptionsManager>()!;
    public SaveState State => SaveManager.Instance.state;
    public MapsList Catalogue { get; } = new();

    public MenuWorld Start()
    {
        for (int m = Catalogue.maps.Count; m < Maps; m++)
            Catalogue.maps.Add(new Map
            {
                mapTitle = "Map " + m,
                mapLevels = [.. Enumerable.Range(0, Levels).Select(l => new CampaignLevel
                {
                    levelDetails = $"Map {m} level {l}", gold = l + 1, cash = 100 * (l + 1),
                    Missions = new Dictionary<SelectedLevelType, CampaignLevel>
                    {
                        [SelectedLevelType.ExtraMission] = new() { levelDetails = $"Map {m} level {l} extra", gold = 10 + l, cash = 1000, requiredZombies = 7 },
                    },
                })],
            });
        Open();
        Prepare?.Invoke(World);
        World.LoadScene(MenuScene.Index);
        T.Step();
        return this;
    }

    /// <summary>Quits this run (its quit work runs) and starts the next one on the same preferences, the clock moved on.</summary>
    public MenuWorld Restart(TimeSpan away)
    {
        T.World.Quit();
        T.Dispose();
        Clock.Advance(away);
        Open();
        World.LoadScene(MenuScene.Index);
        T.Step();
        return this;
    }

    public void SetFurthestLevel(int map, int level) => World.Preferences.SetInt(map.ToString(CultureInfo.InvariantCulture), level);

    private void Open()
    {
        var scenes = new SceneList().Add(MenuScene.Index, "Menu", scene => Parts = MenuScene.Build(scene, Catalogue));
        for (int m = 0; m < Maps && m < MapScenes; m++) scenes.Add(MenuManager.FirstMapScene + m, "Map " + m, _ => { });
        T = GameWorld.New(scenes: scenes, preferencesFile: Path.Combine(folder, "preferences.json"));
        PlatformServices.Install(World).LocalClock = Clock;
    }

    public void Dispose()
    {
        T.Dispose();
        try { Directory.Delete(folder, recursive: true); }
        catch (IOException) { }
    }
}
