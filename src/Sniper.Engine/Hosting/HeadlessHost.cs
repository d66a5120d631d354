namespace Sniper.Engine.Hosting;

/// <summary>Runs a game with no window at a fixed frame time, as fast as the machine allows.</summary>
public static class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Runs until --frames is reached or the game quits; without --frames it stops after ten minutes of game frames.</summary>
    public static int Run(IGame game, HostOptions options)
    {
        var run = options with { Frames = options.Frames ?? 36_000 };
        using var session = HostSession.Start(game, run);
        if (run.Captures.Count > 0) session.World.Log.Info("Captures need the window; the headless host skips them");
        while (!session.IsOver(run)) session.World.Step(FrameSeconds);
        return 0;
    }
}
