namespace Sniper.Engine.Scenes;

/// <summary>
/// The numbered scenes of a game and the builders that fill them. A scene may also have a preparation: work
/// that makes no objects (pictures, sounds, tables from data), done in slices on the frames of a background
/// load before the switch. Each slice ends with a <c>yield return</c> of the share of the preparation done
/// after it (0..1); the switch comes on the frame after the last slice.
/// </summary>
public sealed class SceneList
{
    private readonly SortedDictionary<int, Entry> entries = [];

    public SceneList Add(int index, string name, Action<Scene> build, Func<World, IEnumerable<float>>? prepare = null)
    {
        if (!entries.TryAdd(index, new Entry(name, build, prepare)))
            throw new ArgumentException($"Scene {index} is registered twice ('{entries[index].Name}' and '{name}').");
        return this;
    }

    public bool Contains(int index) => entries.ContainsKey(index);

    public int Count => entries.Count;

    public IEnumerable<int> Indices => entries.Keys;

    internal Entry Get(int index) =>
        entries.TryGetValue(index, out var e) ? e : throw new ArgumentOutOfRangeException(nameof(index), $"There is no scene {index}.");

    internal sealed record Entry(string Name, Action<Scene> Build, Func<World, IEnumerable<float>>? Prepare);
}
