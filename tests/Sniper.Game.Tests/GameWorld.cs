using Sniper.Content;
using Sniper.Content.Data;
using Sniper.Engine.Scenes;
using Sniper.Engine.Testing;

namespace Sniper.Game.Tests;

/// <summary>A test world with the game's sounds and pictures registered, as the game's boot leaves it.</summary>
internal static class GameWorld
{
    /// <summary>The data shipped with the game, read once.</summary>
    public static readonly GameData Data = GameData.Load(GameData.DefaultFolder);

    public static TestWorld New(int seed = 1, SceneList? scenes = null, string? preferencesFile = null)
    {
        var t = new TestWorld(seed, scenes, preferencesFile: preferencesFile);
        GameAssets.Register(t.World);
        return t;
    }
}
