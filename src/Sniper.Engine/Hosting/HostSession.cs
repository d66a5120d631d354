using Sniper.Engine.Diagnostics;
using Sniper.Engine.Storage;

namespace Sniper.Engine.Hosting;

/// <summary>The part of starting a run that both hosts share: data folder, log file, preferences, input, first scene.</summary>
public sealed class HostSession : IDisposable
{
    private HostSession(World world, string dataFolder)
    {
        World = world;
        DataFolder = dataFolder;
    }

    public World World { get; }
    public string DataFolder { get; }

    public static HostSession Start(IGame game, HostOptions options, bool development = false)
    {
        string folder = Hosting.DataFolder.Resolve(options.DataDir);
        Directory.CreateDirectory(folder);
        var log = new Log { IsDevelopment = development };
        log.OpenFile(Path.Combine(folder, Hosting.DataFolder.LogFileName));
        var prefs = new Preferences(log, Path.Combine(folder, Hosting.DataFolder.PreferencesFileName));
        var world = new World(new WorldOptions { Seed = options.Seed, Log = log, Preferences = prefs, Scenes = game.CreateScenes() });
        log.Info($"{game.Title}: data folder {folder}, seed {options.Seed}");
        if (options.InputFile != null) world.Input.AddSource(ScriptedInput.FromFile(options.InputFile));
        game.Boot(world, options);
        world.LoadScene(options.Scene ?? game.FirstScene);
        return new HostSession(world, folder);
    }

    /// <summary>True once the run has done its frames or the game asked to quit.</summary>
    public bool IsOver(HostOptions options) =>
        World.QuitRequested || (options.Frames is { } n && World.Clock.FrameCount >= n);

    public void Dispose()
    {
        World.Dispose();
        World.Log.Dispose();
    }
}
