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
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed && (includeInactive || c.SceneObject.ActiveInHierarchy)) found.Add(t);
        return found;
    }

    public SceneObject? FindWithTag(string tag) => AllObjects().FirstOrDefault(o => o.ActiveInHierarchy && o.Tag == tag);

    public List<SceneObject> FindAllWithTag(string tag) => AllObjects().Where(o => o.ActiveInHierarchy && o.Tag == tag).ToList();

    /// <summary>The first active object of that name.</summary>
    public SceneObject? FindByName(string name) => AllObjects().FirstOrDefault(o => o.ActiveInHierarchy && o.Name == name);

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
        current = this;
        Invoke(c, static c => c.RunDestroy());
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
