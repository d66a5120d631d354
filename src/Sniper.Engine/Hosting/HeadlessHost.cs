using Sniper.Engine.Timing;

namespace Sniper.Engine.Hosting;

/// <summary>Runs a game with no window, one logic step after another, as fast as the machine allows.</summary>
public static class HeadlessHost
{
    /// <summary>Runs until --frames is reached or the game quits; without --frames it stops after ten minutes of game frames.</summary>
    /// <exception cref="GameCrashedException">The run failed after it started; the report is written.</exception>
    public static int Run(IGame game, HostOptions options)
    {
        var run = options with { Frames = options.Frames ?? 36_000 };
        using var session = HostSession.Start(game, run);
        if (run.Captures.Count > 0) session.World.Log.Info("Captures need the window; the headless host skips them");
        // Each pass pays exactly one step: the same logic frames as the window, without waiting for it.
        session.Run(() =>
        {
            while (!session.IsOver) session.Advance(Clock.StepSeconds);
        });
        return HostEntry.Done;
    }
}
