namespace Sniper.Engine.Hosting;

/// <summary>Runs a game with no window at a fixed frame time, as fast as the machine allows.</summary>
public static class HeadlessHost
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Runs until --frames is reached or the game quits; without --frames it stops after ten minutes of game frames.</summary>
    public static int Run(IGame game, HostOptions options)
    {
        var frames = options.Frames ?? 36_000;
        using var session = HostSession.Start(game, options with { Frames = frames });
        if (options.Captures.Count > 0) session.World.Log.Info("Captures need the window; the headless host skips them");
        while (!session.IsOver(options with { Frames = frames })) session.World.Step(FrameSeconds);
        return 0;
    }
}
