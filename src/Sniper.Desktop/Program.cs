using Sniper.Content;
using Sniper.Desktop;
using Sniper.Engine.Hosting;

// Exit codes: 0 done, 1 could not start or no window, 2 wrong command line.
try
{
    var options = HostOptions.Parse(args);
    IGame game = new SniperGame
    {
        // Without a window nothing is opened; links are logged.
        LinkOpener = options.Headless ? null : (log, storeAppPage) => new SystemLinkOpener(log, storeAppPage),
    };
    try
    {
        return options.Headless ? HeadlessHost.Run(game, options) : DesktopHost.Run(game, options);
    }
    catch (Exception e) when (StartErrors.IsExpected(e))
    {
        Console.Error.WriteLine($"{game.Title} could not start: {e.Message}");
        return 1;
    }
}
catch (ArgumentException e)
{
    // Unknown or malformed options, and a --scene the game does not have.
    Console.Error.WriteLine(e.Message);
    if (!e.Message.Contains(HostOptions.Usage)) Console.Error.WriteLine(HostOptions.Usage);
    return 2;
}
