using Sniper.Engine.Scenes;

namespace Sniper.Engine.Hosting;

/// <summary>
/// What a start checks before anything is written: the game's scenes (and so its data), the first scene,
/// the game's own arguments and the input script. It touches no world, so any thread may check, and a
/// window can open meanwhile.
/// </summary>
public sealed record StartChecks(SceneList Scenes, int FirstScene, ScriptedInput? Script)
{
    /// <exception cref="UsageException">The command line names a scene or a game option the game does not have.</exception>
    public static StartChecks Of(IGame game, HostOptions options)
    {
        var scenes = game.CreateScenes();
        int first = options.Scene ?? game.FirstScene;
        if (!scenes.Contains(first))
            throw new UsageException($"There is no scene {first}: the scenes are {string.Join(", ", scenes.Indices.Order())}.");
        game.CheckArguments(options);
        var script = options.InputFile != null ? ScriptedInput.FromFile(options.InputFile) : null;
        return new StartChecks(scenes, first, script);
    }
}
