namespace Sniper.Engine.Scenes;

/// <summary>The numbered scenes of a game and the builders that fill them.</summary>
public sealed class SceneList
{
    private readonly SortedDictionary<int, (string Name, Action<Scene> Build)> entries = [];

    public SceneList Add(int index, string name, Action<Scene> build)
    {
        if (!entries.TryAdd(index, (name, build)))
            throw new ArgumentException($"Scene {index} is registered twice ('{entries[index].Name}' and '{name}').");
        return this;
    }

    public bool Contains(int index) => entries.ContainsKey(index);

    public int Count => entries.Count;

    public IEnumerable<int> Indices => entries.Keys;

    internal (string Name, Action<Scene> Build) Get(int index) =>
        entries.TryGetValue(index, out var e) ? e : throw new ArgumentOutOfRangeException(nameof(index), $"There is no scene {index}.");
}
