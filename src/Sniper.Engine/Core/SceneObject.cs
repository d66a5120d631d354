/*
 * Keeps one node of the scene tree: its parent and child links, its components and its active
 * state. The own flag says what was asked for, while ActiveInHierarchy also needs every ancestor
 * to be active. SetActive and SetParent end in RefreshActive, which carries a change down the tree
 * and runs the activation hooks. Copying goes round that path: components are attached and flags
 * set without hooks, and the copier activates them once the copy is whole. Reparenting, attaching
 * and removing a component each raise the world's HierarchyVersion.
 */
using System.Numerics;
using Sniper.Engine.Scenes;

namespace Sniper.Engine.Core;

/// <summary>An object in a scene: a named, tagged node of the hierarchy that carries components.</summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private bool activeSelf = true;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
        Transform = new Transform(this);
        ActiveInHierarchy = true;
    }

    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public int Layer { get; set; }
    public Transform Transform { get; }
    public Scene Scene { get; internal set; }
    public World World => Scene.World;
    public SceneObject? Parent { get; private set; }
    public IReadOnlyList<SceneObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    public bool ActiveSelf => activeSelf;
    public bool ActiveInHierarchy
    {
        get => activeInHierarchy;
        // Writing the field directly would skip the components' refresh, so changes go through
        // this setter; it runs no Activate or Deactivate itself.
        private set
        {
            activeInHierarchy = value;
            for (int i = 0; i < components.Count; i++) components[i].RefreshActiveAndEnabled();
        }
    }

    private bool activeInHierarchy;
    public bool IsDestroyed { get; private set; }
    internal bool DestroyPending { get; set; }

    public bool CompareTag(string tag) => Tag == tag;

    public void SetActive(bool value)
    {
        // Under an inactive parent only the own flag changes here; the object takes it up when the
        // parent becomes active.
        if (activeSelf == value) return;
        activeSelf = value;
        RefreshActive();
    }

    /// <summary>Makes <paramref name="parent"/> this object's parent (null: a root of its scene).</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = true)
    {
        if (parent == Parent) return;
        // Walks up from the new parent; meeting this object would close a loop, and every walk
        // along Parent would then run forever.
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException($"'{Name}' cannot be parented under its own child '{parent!.Name}'.");
        // The world pose is read before the links change, because the same local values give
        // another pose under a new parent. Scale is not kept this way.
        var worldPos = Transform.Position;
        var worldRot = Transform.Rotation;
        // Detaching comes before MoveToScene, while Scene is still the one that lists this object
        // as a root.
        if (Parent != null) Parent.children.Remove(this);
        else Scene.RemoveRoot(this);
        Parent = parent;
        Transform.SetParent(parent?.Transform);
        if (parent != null)
        {
            parent.children.Add(this);
            MoveToScene(parent.Scene);
        }
        else Scene.AddRoot(this);
        if (keepWorldPose)
        {
            Transform.Position = worldPos;
            Transform.Rotation = worldRot;
        }
        Transform.TrackedBy?.NoteReparented();
        World.HierarchyVersion++;
        // Comes last so that hooks it runs see the new parent, scene and pose.
        RefreshActive();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    public Component AddComponent(Type type) => AddComponent((Component)Activator.CreateInstance(type)!);

    private Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"'{Name}' is destroyed; no component can be added.");
        AttachComponent(component);
        // On an inactive object the component stays attached but not activated until RefreshActive
        // turns the object on.
        if (ActiveInHierarchy) component.Activate();
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        // Takes the first match in the order of attaching, and T may be an interface. Destroyed
        // components can still be in the list, so they are skipped.
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        // The null-forgiving mark only quiets the compiler: component is null when the result is
        // false.
        component = GetComponent<T>()!;
        return component != null;
    }

    public IEnumerable<T> GetComponents<T>() where T : class
    {
        // Runs lazily over the live list, so adding or removing a component on this object during
        // the loop makes the enumeration throw. GetComponentsInChildren fills its own list first
        // and has no such limit.
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) yield return t;
    }

    /// <summary>First component of the kind on this object or below it (active objects only unless asked).</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // An inactive object hides its whole subtree, since nothing below it can be active.
        if (!includeInactive && !ActiveInHierarchy) return null;
        if (GetComponent<T>() is { } own) return own;
        foreach (var child in children)
            if (child.GetComponentInChildren<T>(includeInactive) is { } found) return found;
        return null;
    }

    /// <summary>The components of the kind on this object and below it, depth first (active objects only unless asked).</summary>
    public IEnumerable<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        GetComponentsInChildren(found, includeInactive);
        return found;
    }

    /// <summary>Fills <paramref name="results"/>, cleared first, as <see cref="GetComponentsInChildren{T}(bool)"/> would list them.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        results.Clear();
        AddComponentsInChildren(results, includeInactive);
    }

    /// <summary>
    /// Appends without clearing, so the recursion can gather the whole subtree in one list; the
    /// public method clears it once.
    /// </summary>
    private void AddComponentsInChildren<T>(List<T> results, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
        foreach (var child in children) child.AddComponentsInChildren(results, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        // The search starts at this object itself and pays no heed to active state.
        for (var o = this; o != null; o = o.Parent)
            if (o.GetComponent<T>() is { } t) return t;
        return null;
    }

    /// <summary>Finds a descendant by a path of names separated by '/'.</summary>
    public SceneObject? Find(string path)
    {
        var current = this;
        foreach (var part in path.Split('/'))
        {
            // Each part names a direct child of the object found before it, so "a/b" is child a,
            // then its child b. The first match is final: a second child named a is not tried when
            // the first has no b.
            current = current.children.FirstOrDefault(c => c.Name == part && !c.IsDestroyed);
            if (current == null) return null;
        }
        return current;
    }

    public IEnumerable<SceneObject> SelfAndDescendants()
    {
        // A parent comes before its children, an order SetActiveWithoutHooks needs. Each child
        // list is copied when reached, so callers may reparent or remove objects as they loop.
        yield return this;
        foreach (var child in children.ToArray())
            foreach (var o in child.SelfAndDescendants()) yield return o;
    }

    public SceneObject CreateChild(string name, Vector3? localPosition = null)
    {
        var child = Scene.CreateObject(name);
        child.SetParent(this, keepWorldPose: false);
        child.Transform.LocalPosition = localPosition ?? Vector3.Zero;
        return child;
    }

    internal void RemoveComponent(Component component)
    {
        // Leaving early for a component that is not in the list keeps the listener count from
        // dropping twice.
        if (!components.Remove(component)) return;
        if (HookTable.For(component.GetType()).TriggerStay) TriggerStayListeners--;
        World.HierarchyVersion++;
    }

    /// <summary>How many of the components override <see cref="Component.OnTriggerStay"/>.</summary>
    internal int TriggerStayListeners { get; private set; }

    /// <summary>Adds a component without running its hooks: <see cref="AddComponent{T}"/> activates it next, the copier the whole copy at the end.</summary>
    internal void AttachComponent(Component component)
    {
        components.Add(component);
        // Must use the same test as RemoveComponent, or the count drifts from the list.
        if (HookTable.For(component.GetType()).TriggerStay) TriggerStayListeners++;
        component.Attach(this);
        World.HierarchyVersion++;
        World.Register(component);
    }

    internal void SetActiveWithoutHooks(bool value)
    {
        activeSelf = value;
        bool now = value && (Parent?.ActiveInHierarchy ?? true);
        // The parent's state is already updated when a child reads it. Switching off the top
        // object turns everything below off, while each child keeps its own flag.
        foreach (var o in SelfAndDescendants())
            o.ActiveInHierarchy = o == this ? now : o.activeSelf && o.Parent!.ActiveInHierarchy;
    }

    /// <summary>
    /// Unlinks only this object: its Parent value, children and components stay as they were.
    /// </summary>
    internal void MarkDestroyed()
    {
        IsDestroyed = true;
        if (Parent != null) Parent.children.Remove(this);
        else Scene.RemoveRoot(this);
    }

    internal void MoveToScene(Scene scene)
    {
        // The whole subtree moves together, and World follows because it is read through Scene.
        foreach (var o in SelfAndDescendants()) o.Scene = scene;
    }

    private void RefreshActive()
    {
        bool now = activeSelf && (Parent?.ActiveInHierarchy ?? true);
        // Descendants depend on this object only through its effective state, so when that is
        // unchanged the walk can stop.
        if (now == ActiveInHierarchy) return;
        ActiveInHierarchy = now;
        // The flag is set before the hooks so they read the new state. They run over a copy
        // because a hook may add or remove components, and this object's hooks finish before its
        // children's begin.
        foreach (var c in components.ToArray())
        {
            if (now) c.Activate();
            else c.Deactivate();
        }
        foreach (var child in children.ToArray()) child.RefreshActive();
    }

    public override string ToString() => Name;
}
