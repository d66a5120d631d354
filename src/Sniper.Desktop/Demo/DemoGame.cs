using Sniper.Engine;
using Sniper.Engine.Hosting;
using Sniper.Engine.Scenes;

namespace Sniper.Desktop.Demo;

/// <summary>
/// A one-scene stand-in for the game that shows what the renderer can draw, each thing where it can be
/// checked at a glance: the red cube sits at +X and must appear on the right.
/// </summary>
public sealed class DemoGame : IGame
{
    public const string Flag = "--demo";

    public string Title => "Sniper: render check";

    public int FirstScene => 0;

    public SceneList CreateScenes() => new SceneList().Add(0, "Render check", DemoScene.Build);

    public void Boot(World world, HostOptions options)
    {
        if (options.GameArguments.Count > 0)
            throw new ArgumentException($"Unknown option {options.GameArguments[0]}. {HostOptions.Usage}");
    }
}
