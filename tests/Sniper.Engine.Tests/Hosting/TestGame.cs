using Sniper.Engine.Core;
using Sniper.Engine.Hosting;
using Sniper.Engine.Input;
using Sniper.Engine.Scenes;

namespace Sniper.Engine.Tests.Hosting;

/// <summary>
/// A one-scene game for the hosts: a click counter, and options that break a run on purpose:
/// --crash-at N (an input source throws in frame N) and --start-fails (the boot throws).
/// </summary>
public sealed class TestGame : IGame
{
    public const string CrashMessage = "the test fault";

    public string Title => "Test game";
    public string Usage => "Game options:\n  --crash-at N  --start-fails";
    public int FirstScene => 0;

    public SceneList CreateScenes() => new SceneList().Add(0, "Test", scene => scene.CreateObject("Clicks").AddComponent<ClickCounter>());

    public void Boot(World world, HostOptions options)
    {
        var args = options.GameArguments;
        for (int i = 0; i < args.Count; i++)
        {
            switch (args[i])
            {
                case "--crash-at": world.Input.AddSource(new FaultAt(long.Parse(args[++i]))); break;
                case "--start-fails": throw new IOException("the save folder is locked");
                default: throw new UsageException($"Unknown option {args[i]}.");
            }
        }
    }

    /// <summary>Throws the kind of exception that once passed for a wrong command line.</summary>
    private sealed class FaultAt(long frame) : IInputSource
    {
        public void Poll(long now, List<InputEvent> events)
        {
            if (now == frame) throw new ArgumentException(CrashMessage);
        }
    }
}

/// <summary>Counts left-button presses and releases as the frames see them.</summary>
public sealed class ClickCounter : Component
{
    public int Presses { get; private set; }
    public int Releases { get; private set; }

    protected override void OnFrame()
    {
        if (World.Input.GetKeyDown(Key.MouseLeft)) Presses++;
        if (World.Input.GetKeyUp(Key.MouseLeft)) Releases++;
    }
}
