using Sniper.Content.Data;
using Sniper.Content.Scenes;
using Sniper.Engine;
using Sniper.Engine.Hosting;
using Sniper.Engine.Scenes;

namespace Sniper.Content;

/// <summary>The game as the hosts see it: its data, its scene list and its start-up.</summary>
public sealed class SniperGame(string? dataFolder = null) : IGame
{
    public const int TitleScene = 0;

    /// <summary>The shooter kit's shooting range, for trying weapons and criminals on their own.</summary>
    public const int KitRangeScene = 90;

    /// <summary>Every engine widget and a lit 3D arrangement, for checking the renderer at a glance.</summary>
    public const int PlatformDemoScene = 91;

    private GameData? data;

    public string Title => "Sniper: Zombie City";

    public int FirstScene => TitleScene;

    /// <summary>The checked game data, read on first use; a bad file throws <see cref="GameDataException"/>.</summary>
    public GameData Data => data ??= GameData.Load(dataFolder ?? GameData.DefaultFolder);

    public SceneList CreateScenes()
    {
        _ = Data; // a broken data file stops the game before any scene is built
        return new SceneList()
            .Add(TitleScene, "Title", TitleSceneBuilder.Build)
            .Add(KitRangeScene, "Kit range", Sniper.Kit.Demo.KitRange.Build)
            .Add(PlatformDemoScene, "Platform demo", Demo.PlatformDemoScene.Build);
    }

    public void Boot(World world, HostOptions options)
    {
        if (options.GameArguments.Count > 0)
            throw new ArgumentException($"Unknown option {options.GameArguments[0]}. {HostOptions.Usage}");
    }
}
