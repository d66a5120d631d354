using System.Text.Json;
using Sniper.Content;
using Sniper.Content.Menu;
using Sniper.Engine.Core;
using Sniper.Engine.Diagnostics;
using Sniper.Engine.Scenes;
using Sniper.Engine.Testing;
using Sniper.Engine.UI;
using Sniper.Game.Ads;
using Sniper.Game.Platform;

namespace Sniper.Game.Tests.Ads;

/// <summary>
/// The menu's in-house ads as the game builds them, against a loopback server: a test world with a
/// promotion scene (one main ad, two back ads, the install panel), a fresh data folder, installed apps
/// of the test's choosing and a link opener that only records. Each <see cref="Visit"/> loads the scene
/// again, as a return to the menu does.
/// </summary>
public sealed class PromoRig : IDisposable
{
    public const int PromoScene = 1;
    public const string OwnPackage = "com.northlight.sniper";
    public const string StorePage = "https://store.example/details?id=";
    public const string DescriptorPath = "/moreapps.json";

    private readonly HashSet<string> installed = [];
    private readonly HttpWebDownloader web;
    private readonly bool ownsFiles;

    public PromoRig(TimeSpan? timeout = null, bool logOn = true, bool backAds = true, bool moreApps = false, bool menu = false)
        : this(null, timeout, logOn, backAds, moreApps, menu)
    {
    }

    private PromoRig(PromoRig? earlier, TimeSpan? timeout, bool logOn, bool backAds, bool moreApps, bool menu)
    {
        ownsFiles = earlier == null;
        Server = earlier?.Server ?? new PromoServer();
        Root = earlier?.Root ?? Directory.CreateTempSubdirectory("sniper-promo-").FullName;
        DataFolder = Directory.CreateDirectory(Path.Combine(Root, "data")).FullName;
        var scenes = new SceneList().Add(PromoScene, "Promo", scene =>
        {
            if (menu) BuildMenu(scene);
            else if (moreApps) BuildMoreApps(scene, logOn);
            else Build(scene, logOn, backAds);
        });
        Test = new TestWorld(scenes: scenes);
        GameAssets.Register(World);
        web = new HttpWebDownloader(World.MainThread, timeout);
        Links = new HeadlessLinkOpener(World.Log, StorePage);
        var services = PlatformServices.Install(World);
        services.Product = new ProductInfo { PackageName = OwnPackage, StoreAppPage = StorePage, InhouseAdsUrl = Server.Url(DescriptorPath) };
        services.DataFolder = DataFolder;
        services.Links = Links;
        services.Web = web;
        services.InstalledApps = new InstalledAppsDouble(installed);
    }

    public TestWorld Test { get; }
    public Sniper.Engine.World World => Test.World;
    public PromoServer Server { get; }
    public HeadlessLinkOpener Links { get; }
    public string DataFolder { get; }

    /// <summary>The folder that holds the data folder and nothing else.</summary>
    public string Root { get; }

    /// <summary>True when nothing but the data folder lies in <see cref="Root"/> and nothing but files in the data folder.</summary>
    public bool NothingOutsideTheDataFolder =>
        Directory.GetFileSystemEntries(Root).SequenceEqual([DataFolder]) && Directory.GetDirectories(DataFolder).Length == 0;

    public InhouseAdsHandler Handler { get; private set; } = null!;

    /// <summary>The menu's parts, in a rig made with menu: the whole menu scene as the game builds it.</summary>
    public Sniper.Content.Menu.MenuScene.Parts? Menu { get; private set; }

    /// <summary>The more-apps button's handler, in a rig made with moreApps.</summary>
    public MoreAppsHandler? MoreApps { get; private set; }
    public LogCapture Log => Test.Log;

    public string DescriptorFile => Path.Combine(DataFolder, Utils.MORE_APPS_FILENAME);

    public string IconFile(int index) => Path.Combine(DataFolder, Utils.IconFilePrefix + index + Utils.IconFileSuffix);

    public void Install(string appId) => installed.Add(appId);

    /// <summary>A later run of the game: a new world on the same data folder and server, with the stored ad indices kept.</summary>
    public PromoRig NextRun()
    {
        var next = new PromoRig(this, null, Handler?.LogOn ?? MoreApps!.logOn, Handler?.showBackAds ?? false, MoreApps != null, Menu != null);
        foreach (string key in new[] { InhouseAdsHandler.MainAdIdKey, InhouseAdsHandler.BackAdIdKey })
            next.World.Preferences.SetInt(key, World.Preferences.GetInt(key));
        return next;
    }

    /// <summary>Taps the install panel's INSTALL button.</summary>
    public void TapInstall() => Handler.CnvInstallApp!.SceneObject.Find("InstallCard/InstallButton")!.GetComponent<UiButton>()!.Tap();

    /// <summary>Publishes a descriptor whose apps' icons are served too: app i's icon is (4 + i) pixels wide.</summary>
    public void Publish(int version, params (string AdType, string Id)[] apps)
    {
        var list = apps.Select((app, i) => new Dictionary<string, string>
        {
            ["AdType"] = app.AdType,
            ["AppTitle"] = "App " + app.Id,
            ["IconUrl"] = Server.Url(IconPath(app.Id)),
            ["Id"] = app.Id,
        });
        Server.Answer(DescriptorPath, JsonSerializer.Serialize(new Dictionary<string, object> { ["Version"] = version, ["AppsList-Android"] = list }));
        for (int i = 0; i < apps.Length; i++) Server.Answer(IconPath(apps[i].Id), TestIcons.Png(4 + i, 4), "image/png");
    }

    public static string IconPath(string id) => "/icons/" + id + ".png";

    /// <summary>Opens the promotion scene and steps frames until its downloads and routines are over.</summary>
    public InhouseAdsHandler Visit()
    {
        World.LoadScene(PromoScene);
        Settle();
        return Handler;
    }

    /// <summary>
    /// Steps frames in real time until no routine runs, or until <paramref name="until"/> holds; fails
    /// after <paramref name="seconds"/>.
    /// </summary>
    public int Settle(Func<bool>? until = null, double seconds = 10)
    {
        var deadline = DateTime.UtcNow.AddSeconds(seconds);
        int frames = 0;
        do
        {
            Test.Step();
            frames++;
            if (until?.Invoke() ?? World.Routines.Count == 0) return frames;
            Thread.Sleep(1);
        }
        while (DateTime.UtcNow < deadline);
        throw new TimeoutException($"The promotion was still busy after {seconds} s.");
    }

    public const string Hidden = "(hidden)";

    /// <summary>What each ad image shows: the app id behind a tap on it, or <see cref="Hidden"/>.</summary>
    public string[] Shown(UiImage[] ads) => [.. ads.Select(ShownBy)];

    /// <summary>Taps the image as a player would; the app id the install panel then belongs to, or <see cref="Hidden"/>.</summary>
    public string ShownBy(UiImage ad)
    {
        if (ad.Color.A == 0f) return Hidden;
        Handler.CnvInstallApp!.Enabled = false;
        ad.GetComponent<UiButton>()!.Tap();
        Assert.True(Handler.CnvInstallApp.Enabled);
        return Handler.appId;
    }

    public string[] FilesInDataFolder() => [.. Directory.GetFiles(DataFolder).Select(Path.GetFileName).Order()!];

    public IEnumerable<string> InfoLines => Log.Lines.Where(l => l.Level == LogLevel.Info).Select(l => l.Text);

    private void Build(Scene scene, bool logOn, bool backAds)
    {
        var canvas = UiFactory.Canvas(scene.World, "Menu").SceneObject;
        var back = backAds ? new PromoAdsBuilder.Spot(canvas, Alignment.Bottom, new(0, -40)) : (PromoAdsBuilder.Spot?)null;
        Handler = PromoAdsBuilder.Build(scene, new PromoAdsBuilder.Spot(canvas, Alignment.Right, new(-40, 0)), back);
        Handler.LogOn = logOn;
    }

    private void BuildMenu(Scene scene)
    {
        Menu = Sniper.Content.Menu.MenuScene.Build(scene, GameWorld.Data.Maps);
        Handler = scene.World.FindFirst<InhouseAdsHandler>()!;
    }

    private void BuildMoreApps(Scene scene, bool logOn)
    {
        MoreApps = scene.CreateObject(nameof(MoreAppsHandler)).AddComponent<MoreAppsHandler>();
        MoreApps.configFileUrl = Server.Url(DescriptorPath);
        MoreApps.logOn = logOn;
        MoreApps._moreAppsBtn = scene.CreateObject("MoreAppsButton");
    }

    public void Dispose()
    {
        Test.Dispose();
        web.Dispose();
        if (!ownsFiles) return;
        Server.Dispose();
        Directory.Delete(Root, recursive: true);
    }

    private sealed class InstalledAppsDouble(HashSet<string> installed) : IInstalledApps
    {
        public bool IsInstalled(string appId) => installed.Contains(appId);
    }
}
