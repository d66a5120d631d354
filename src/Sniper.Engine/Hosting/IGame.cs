using Sniper.Engine.Scenes;

namespace Sniper.Engine.Hosting;

/// <summary>What a host needs from a game: its scenes and what to do once the world exists.</summary>
public interface IGame
{
    string Title { get; }

    /// <summary>The game's own options, one a line, printed after the host's in the usage.</summary>
    string Usage { get; }

    /// <summary>The scene opened when no --scene is given.</summary>
    int FirstScene { get; }

    SceneList CreateScenes();

    /// <summary>Checks the game's own arguments before anything is written; <see cref="Boot"/> reads them later.</summary>
    /// <exception cref="UsageException">An argument is wrong; the message says which.</exception>
    void CheckArguments(HostOptions options)
    {
    }

    /// <summary>Reads the game's own arguments and prepares the world before the first scene loads.</summary>
    /// <exception cref="UsageException">An argument is wrong; the message says which.</exception>
    void Boot(World world, HostOptions options);
}
