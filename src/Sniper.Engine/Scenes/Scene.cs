using Sniper.Engine.Core;

namespace Sniper.Engine.Scenes;

/// <summary>A loaded scene: its number in the scene list and its root objects.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];

    internal Scene(World world, int index, string name)
    {
        World = world;
        Index = index;
        Name = name;
    }

    public World World { get; }

    /// <summary>Number in the scene list; -1 for the holder of objects kept alive across loads.</summary>
    public int Index { get; }
    public string Name { get; }
    public IReadOnlyList<SceneObject> Roots => roots;

    public SceneObject CreateObject(string name)
    {
        var o = new SceneObject(this, name);
        roots.Add(o);
        return o;
    }

    public IEnumerable<SceneObject> AllObjects() => roots.ToArray().SelectMany(r => r.SelfAndDescendants());

    internal void AddRoot(SceneObject o) => roots.Add(o);

    internal void RemoveRoot(SceneObject o) => roots.Remove(o);

    public override string ToString() => $"{Index}: {Name}";
}
