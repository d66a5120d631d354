using Sniper.Content;
using Sniper.Desktop;
using Sniper.Engine.Hosting;

// The methods the start compiled are noted beside the program; later starts compile them ahead on other cores.
System.Runtime.ProfileOptimization.SetProfileRoot(AppContext.BaseDirectory);
System.Runtime.ProfileOptimization.StartProfile("startup.jitprofile");

// Exit codes: 0 done, 1 could not start (or no window), 2 wrong command line, 3 crashed mid-run (see HostEntry).
var game = new SniperGame();
return HostEntry.Run(game, args, (_, options) =>
{
    if (options.Headless) return HeadlessHost.Run(game, options); // without a window links and folders are only logged
    game.LinkOpener = (log, storeAppPage) => new SystemLinkOpener(log, storeAppPage);
    var screen = new DesktopScreenCapture();
    game.ScreenCapture = () => screen;
    game.FolderOpener = log => new SystemFolderOpener(log);
    return DesktopHost.Run(game, options, screen);
});
