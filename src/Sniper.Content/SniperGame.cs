using Sniper.Content.Ads;
using Sniper.Content.Autoplay;
using Sniper.Content.Data;
using Sniper.Content.Maps;
using Sniper.Content.Scenes;
using Sniper.Engine;
using Sniper.Engine.Diagnostics;
using Sniper.Engine.Hosting;
using Sniper.Engine.Scenes;
using Sniper.Game.Core;
using Sniper.Game.Menus;
using Sniper.Game.Platform;

namespace Sniper.Content;

/// <summary>The game as the hosts see it: its data, its scene list and its start-up.</summary>
public sealed class SniperGame : IGame
{
    public const int TitleScene = 0;

    /// <summary>The shooter kit's shooting range, for trying weapons and criminals on their own.</summary>
    public const int KitRangeScene = 90;

    /// <summary>Every engine widget and a lit 3D arrangement, for checking the renderer at a glance.</summary>
    public const int PlatformDemoScene = 91;

    /// <summary>The shooting range with the game's own player: scope, zoom, health bar and radar.</summary>
    public const int PlayerRangeScene = 92;

    private GameData? data;

    public string Title => "Sniper: Zombie City";

    /// <summary>
    /// Makes the link opener of a run from the log and the web store's app page; without it links are
    /// only logged (<see cref="HeadlessLinkOpener"/>).
    /// </summary>
    public Func<Log, string, ILinkOpener>? LinkOpener { get; set; }

    /// <summary>Makes the screen capture of a run; without it captures write nothing (<see cref="HeadlessScreenCapture"/>).</summary>
    public Func<IScreenCapture>? ScreenCapture { get; set; }

    public string Usage => StartOptions.Usage;

    /// <summary>Makes the folder opener of a run from the log; without it folders are only logged.</summary>
    public Func<Log, IFolderOpener>? FolderOpener { get; set; }

    public int FirstScene => TitleScene;

    /// <summary>The checked game data, read on first use; a bad file throws <see cref="GameDataException"/>.</summary>
    public GameData Data => data ??= GameData.Load(GameData.DefaultFolder);

    public SceneList CreateScenes()
    {
        var maps = Data.Maps.maps; // a broken data file stops the game before any scene is built
        var scenes = new SceneList()
            .Add(TitleScene, "Title", TitleSceneBuilder.Build)
            .Add(Menu.MenuScene.Index, "Menu", scene => Menu.MenuScene.Build(scene, Data.Maps, new(Data.PrimaryWeapons, Data.SecondaryWeapons, Data.Supplies)))
            .Add(KitRangeScene, "Kit range", Sniper.Kit.Demo.KitRange.Build)
            .Add(PlatformDemoScene, "Platform demo", Demo.PlatformDemoScene.Build)
            .Add(PlayerRangeScene, "Player range", scene => Player.PlayerRangeScene.Build(scene, Data));
        for (int m = 0; m < maps.Count; m++)
        {
            int map = m;
            scenes.Add(MapScene.SceneOf(map), maps[map].mapTitle, scene => MapScene.Build(scene, Data, map), MapScene.Prepare);
        }
        return scenes;
    }

    public void CheckArguments(HostOptions options) => StartOptions.Parse(options.GameArguments).MapAndLevel(Data, options.Scene);

    /// <summary>
    /// Registers the game's sounds and pictures, installs the platform services and reads the game's own
    /// options: a level to open straight away, the autoplay bot and the developer's keys; puts up the
    /// screenshot taker.
    /// </summary>
    public void Boot(World world, HostOptions options)
    {
        GameAssets.Register(world);
        GameAssets.StartMakingAhead(world);
        var start = StartOptions.Parse(options.GameArguments);
        var services = PlatformServices.Install(world);
        services.Product = start.PromoUrl is { } promoUrl ? Data.Product with { InhouseAdsUrl = promoUrl } : Data.Product;
        services.DataFolder = DataFolder.Resolve(options.DataDir);
        if (LinkOpener != null) services.Links = LinkOpener(world.Log, Data.Product.StoreAppPage);
        if (ScreenCapture != null) services.Screen = ScreenCapture();
        SceneUtilities.Screenshots(world);
        if (FolderOpener != null) services.Folders = FolderOpener(world.Log);
        services.Web = new HttpWebDownloader(world.MainThread);
        services.InstalledApps = XdgInstalledApps.FromEnvironment();
        services.Catalogue = new SaveCatalogue(Data.Maps, Data.PrimaryWeapons, Data.SecondaryWeapons);
        AdsSetup.Install(world, Data.Ads, options.Seed);
        start.Choose(world, Data, options.Scene);
        if (start.Autoplay == AutoplayBot.Perfect) world.Input.AddSource(new AutoplayPilot(world, start.AutoplayDelay));
        if (start.Autoplay == AutoplayBot.Human) world.Input.AddSource(new HumanPilot(world, options.Seed, start.AutoplayDelay));
        if (start.QuitAtResult) world.KeepAlive(world.CreateObject(nameof(QuitAtResult)).AddComponent<QuitAtResult>().SceneObject);
        if (start.Dev) world.KeepAlive(world.CreateObject(nameof(zzzTest)).AddComponent<zzzTest>().SceneObject);
        // The player's settings hold from the first scene on; a new scene's player camera takes them too.
        PlayerSettings.Load(world.Preferences).Apply(world);
        world.SceneLoaded += _ => PlayerSettings.Load(world.Preferences).Apply(world);
    }
}
