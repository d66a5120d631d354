using Sniper.Content;
using Sniper.Engine.Scenes;
using Sniper.Engine.Testing;

namespace Sniper.Game.Tests;

/// <summary>A test world with the game's sounds and pictures registered, as the game's boot leaves it.</summary>
internal static class GameWorld
{
    public static TestWorld New(int seed = 1, SceneList? scenes = null)
    {
        var t = new TestWorld(seed, scenes);
        GameAssets.Register(t.World);
        return t;
    }
}
