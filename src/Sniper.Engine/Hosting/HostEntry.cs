using Sniper.Engine.Diagnostics;

namespace Sniper.Engine.Hosting;

/// <summary>
/// The stages of a run and how each one ends: the command line is read (a wrong one exits 2 with the
/// usage), the game starts (a failure exits 1 with its message), the game runs (a crash writes a report
/// and exits 3). A normal end exits 0.
/// </summary>
public static class HostEntry
{
    public const int Done = 0;
    public const int CouldNotStart = 1;
    public const int WrongCommandLine = 2;
    public const int Crashed = 3;

    /// <param name="host">Starts a session and runs it; returns its exit code.</param>
    /// <param name="messages">Where the one-line reports go (standard error by default).</param>
    public static int Run(IGame game, IReadOnlyList<string> args, Func<IGame, HostOptions, int> host, TextWriter? messages = null)
    {
        var error = messages ?? Console.Error;
        try
        {
            var options = HostOptions.Parse(args);
            if (!options.Help) return host(game, options);
            WriteUsage(messages ?? Console.Out, game);
            return Done;
        }
        catch (UsageException e)
        {
            error.WriteLine(OneLine.Of(e.Message));
            error.WriteLine();
            WriteUsage(error, game);
            return WrongCommandLine;
        }
        catch (GameCrashedException e)
        {
            error.WriteLine(OneLine.Of(e.Message));
            return Crashed;
        }
        catch (Exception e)
        {
            error.WriteLine(OneLine.Of($"{game.Title} could not start: {e.Message}"));
            return CouldNotStart;
        }
    }

    private static void WriteUsage(TextWriter to, IGame game)
    {
        to.WriteLine(HostOptions.Usage);
        to.WriteLine(game.Usage);
    }
}
