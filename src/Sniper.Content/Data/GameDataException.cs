using Sniper.Engine.Diagnostics;

namespace Sniper.Content.Data;

/// <summary>A game data file that cannot be used: names the file, the place in it and what is wrong.</summary>
public sealed class GameDataException(string file, string place, string problem, Exception? inner = null)
    : Exception(OneLine.Of($"{file}: {place}: {problem}"), inner)
{
    /// <summary>The file's name within the data folder, e.g. "maps.json".</summary>
    public string File { get; } = file;

    /// <summary>A JSON path such as "maps[0].mapLevels[2].gold", or a line and byte for a syntax error.</summary>
    public string Place { get; } = place;

    public string Problem { get; } = problem;
}
