using Sniper.Engine.Core;

namespace Sniper.Engine;

public sealed partial class World
{
    /// <summary>Destroys the object and everything below it at the end of the frame.</summary>
    public void Destroy(SceneObject? o)
    {
        if (o == null || o.IsDestroyed || o.DestroyPending) return;
        o.DestroyPending = true;
        pendingObjectDestroys.Add(o);
        if (!inFrame) FlushDestroys();
    }

    /// <summary>Destroys one component at the end of the frame.</summary>
    public void Destroy(Component? c)
    {
        if (c == null || c.IsDestroyed) return;
        pendingComponentDestroys.Add(c);
        if (!inFrame) FlushDestroys();
    }

    /// <summary>Keeps the object's root alive when another scene is loaded.</summary>
    public void KeepAlive(SceneObject o)
    {
        var root = o;
        while (root.Parent != null) root = root.Parent;
        if (root.Scene == KeepAliveScene) return;
        root.Scene.RemoveRoot(root);
        KeepAliveScene.AddRoot(root);
        root.MoveToScene(KeepAliveScene);
    }

    /// <summary>Copies a template object with its children and components; references inside the copy point into the copy.</summary>
    public SceneObject Instantiate(SceneObject template, SceneObject? parent = null) =>
        ObjectCopier.Copy(template, parent?.Scene ?? ActiveScene, parent);

    /// <summary>Objects of the active scene and of the kept-alive holder.</summary>
    public IEnumerable<SceneObject> AllObjects() => ActiveScene.AllObjects().Concat(KeepAliveScene.AllObjects());

    /// <summary>Every component of the world, in the order they were added, destroyed ones until the end of their frame.</summary>
    internal IReadOnlyList<Component> Components => components;

    /// <summary>The first component of kind T on an active object, in the order components were added.</summary>
    public T? FindFirst<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed && c.SceneObject.ActiveInHierarchy) return t;
        return null;
    }

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        FindAll(found, includeInactive);
        return found;
    }

    /// <summary>Fills <paramref name="results"/>, cleared first, as <see cref="FindAll{T}(bool)"/> would list them.</summary>
    public void FindAll<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed && (includeInactive || c.SceneObject.ActiveInHierarchy)) results.Add(t);
    }

    public SceneObject? FindWithTag(string tag) => FindActive(tag, static (o, tag) => o.Tag == tag);

    public List<SceneObject> FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        FindAllWithTag(tag, found);
        return found;
    }

    /// <summary>Fills <paramref name="results"/>, cleared first, with the active objects of that tag in the order of <see cref="AllObjects"/>.</summary>
    public void FindAllWithTag(string tag, List<SceneObject> results)
    {
        results.Clear();
        FindActive(tag, static (o, tag) => o.Tag == tag, results);
    }

    /// <summary>The first active object of that name.</summary>
    public SceneObject? FindByName(string name) => FindActive(name, static (o, name) => o.Name == name);

    /// <summary>
    /// The first active object, in the order of <see cref="AllObjects"/>, that matches <paramref name="key"/>;
    /// with <paramref name="all"/>, every one of them is added there instead.
    /// PERF: walks the trees by index, where the iterators of <see cref="AllObjects"/> allocate for every object.
    /// </summary>
    private SceneObject? FindActive(string key, Func<SceneObject, string, bool> matches, List<SceneObject>? all = null)
    {
        return Search(ActiveScene.Roots) ?? Search(KeepAliveScene.Roots);

        SceneObject? Search(IReadOnlyList<SceneObject> objects)
        {
            for (int i = 0; i < objects.Count; i++)
            {
                var o = objects[i];
                if (o.ActiveInHierarchy && matches(o, key))
                {
                    if (all == null) return o;
                    all.Add(o);
                }
                if (Search(o.Children) is { } found) return found;
            }
            return null;
        }
    }

    private void FlushDestroys()
    {
        while (pendingComponentDestroys.Count > 0 || pendingObjectDestroys.Count > 0)
        {
            var comps = pendingComponentDestroys.ToArray();
            pendingComponentDestroys.Clear();
            foreach (var c in comps) DestroyComponentNow(c);
            var objects = pendingObjectDestroys.ToArray();
            pendingObjectDestroys.Clear();
            foreach (var o in objects) DestroyObjectNow(o);
        }
        CompactComponentLists();
    }

    private void DestroyObjectNow(SceneObject o)
    {
        if (o.IsDestroyed) return;
        foreach (var child in o.Children.ToArray()) DestroyObjectNow(child);
        foreach (var c in o.Components.ToArray()) DestroyComponentNow(c);
        o.MarkDestroyed();
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        c.RunDestroy();
        c.SceneObject.RemoveComponent(c);
        componentsDirty = true;
    }

    private bool componentsDirty;

    private void CompactComponentLists()
    {
        if (!componentsDirty) return;
        componentsDirty = false;
        components.RemoveAll(static c => c.IsDestroyed);
        frameComponents.RemoveAll(static c => c.IsDestroyed);
        afterFrameComponents.RemoveAll(static c => c.IsDestroyed);
        physicsComponents.RemoveAll(static c => c.IsDestroyed);
    }
}
