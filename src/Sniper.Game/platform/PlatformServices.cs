using Sniper.Engine;
using Sniper.Engine.Core;
using Sniper.Game.Ads;

namespace Sniper.Game.Platform;

/// <summary>
/// The game's doors to the world beyond the engine, on one object kept for the whole run: the product
/// settings, the app's private data folder, the local clock, the link opener, the screen capture, the web
/// downloader and the installed-apps check. The game installs them at start; a world without them (a test
/// of one scene) gets headless ones that open nothing, capture nothing, download nothing and know of no
/// installed app.
/// </summary>
[NeverCopied]
public sealed class PlatformServices : Component
{
    public const string ObjectName = "PlatformServices";

    public ProductInfo Product { get; set; } = new();

    /// <summary>The app's private data folder; empty when the run keeps no files of its own.</summary>
    public string DataFolder { get; set; } = "";

    /// <summary>The local clock the energy timer counts by; tests put a clock of their own here.</summary>
    public ILocalClock LocalClock { get; set; } = SystemLocalClock.Shared;

    private ILinkOpener? links;

    public ILinkOpener Links
    {
        get => links ??= new HeadlessLinkOpener(World.Log, Product.StoreAppPage);
        set => links = value;
    }

    private IScreenCapture? screen;

    public IScreenCapture Screen
    {
        get => screen ??= new HeadlessScreenCapture(World.Log);
        set => screen = value;
    }

    private IFolderOpener? folders;

    /// <summary>Shows the data folder in the file manager (the options' button).</summary>
    public IFolderOpener Folders
    {
        get => folders ??= new HeadlessFolderOpener(World.Log);
        set => folders = value;
    }

    public IWebDownloader Web { get; set; } = new OfflineWebDownloader();

    public IInstalledApps InstalledApps { get; set; } = new XdgInstalledApps([]);

    /// <summary>The catalogues a loaded save is checked against; none in a test of one scene.</summary>
    public Core.SaveCatalogue? Catalogue { get; set; }

    /// <summary>The services installed in the world, or headless ones installed now.</summary>
    public static PlatformServices Of(World world) => world.FindFirst<PlatformServices>() ?? Install(world);

    /// <summary>Puts a services object on its own kept-alive object; the caller fills it in.</summary>
    public static PlatformServices Install(World world)
    {
        var holder = world.CreateObject(ObjectName);
        world.KeepAlive(holder);
        return holder.AddComponent<PlatformServices>();
    }
}
