using Sniper.Content.Scenes;
using Sniper.Engine;
using Sniper.Engine.Hosting;
using Sniper.Engine.Scenes;

namespace Sniper.Content;

/// <summary>The game as the hosts see it: its scene list and its start-up.</summary>
public sealed class SniperGame : IGame
{
    public const int TitleScene = 0;

    public string Title => "Sniper: Zombie City";

    public int FirstScene => TitleScene;

    public SceneList CreateScenes() => new SceneList()
        .Add(TitleScene, "Title", TitleSceneBuilder.Build);

    public void Boot(World world, HostOptions options)
    {
        if (options.GameArguments.Count > 0)
            throw new ArgumentException($"Unknown option {options.GameArguments[0]}. {HostOptions.Usage}");
    }
}
