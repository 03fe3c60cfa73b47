namespace Brickfall.Engine.Core;

/// <summary>
/// A node of the scene tree: a name, an active flag, a transform with ordered children, and components.
/// Child order is drawing order. Create through the static factories so the object joins its host.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> components = new();
    private bool activeSelf = true;

    internal GameObject(EngineHost host, string name, bool ui)
    {
        Host = host;
        Name = name;
        Transform = ui ? new RectTransform(this) : new Transform(this);
    }

    /// <summary>The host this object belongs to.</summary>
    public EngineHost Host { get; }

    /// <summary>The object's transform (a <see cref="RectTransform"/> for UI objects).</summary>
    public Transform Transform { get; }

    /// <summary>The transform as a rect transform, or null for a plain object.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The scene the object's root belongs to.</summary>
    public Scene Scene => Transform.Root.OwnerScene ?? Host.Scenes.ActiveScene;

    /// <summary>Read-only view of the components in the order they were added.</summary>
    public IReadOnlyList<Component> Components => components;

    /// <summary>Makes a plain object under <paramref name="parent"/> (or at the root of the scene being built or the active scene).</summary>
    public static GameObject Create(string name, Transform? parent = null)
        => Make(name, parent, ui: false);

    /// <summary>Makes a UI object with a rect of the given size.</summary>
    public static GameObject CreateUi(string name, Transform? parent = null, float width = 100, float height = 100)
    {
        var go = Make(name, parent, ui: true);
        go.RectTransform!.Size = new System.Numerics.Vector2(width, height);
        return go;
    }

    private static GameObject Make(string name, Transform? parent, bool ui)
    {
        var host = parent?.GameObject.Host ?? EngineHost.Current
            ?? throw new InvalidOperationException("No host is running on this thread; pass a parent or run inside a host.");
        var go = new GameObject(host, name, ui);
        if (parent is not null) go.Transform.SetParent(parent, false);
        else host.Scenes.AddRoot(go);
        return go;
    }

    /// <summary>The object's own active flag.</summary>
    public bool ActiveSelf => activeSelf;

    /// <summary>True when this object and all its ancestors are active and its scene is running.</summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t is not null; t = t.Parent)
                if (!t.GameObject.activeSelf) return false;
            var scene = Transform.Root.OwnerScene;
            return scene is null || scene.IsRunning;
        }
    }

    /// <summary>Shows or hides the object; enable and disable callbacks run for the affected components.</summary>
    public void SetActive(bool value)
    {
        if (activeSelf == value) return;
        var before = ActiveInHierarchy;
        activeSelf = value;
        var after = ActiveInHierarchy;
        if (before != after) Host.Lifecycle.HierarchyActiveChanged(this, after);
    }

    /// <summary>Adds a component; its Awake runs now, or when the object first becomes active, or after the build that is under way.</summary>
    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>Adds an already constructed component.</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    private void Attach(Component c)
    {
        if (c.GameObjectOrNull is not null) throw new InvalidOperationException("Component already attached.");
        c.GameObjectOrNull = this;
        if (string.IsNullOrEmpty(c.Name)) c.Name = Name;
        components.Add(c);
        Host.Lifecycle.ComponentAdded(c);
    }

    internal void RemoveComponentEntry(Component c) => components.Remove(c);

    /// <summary>First component of the type (or implementing the interface) on this object, or null.</summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    /// <summary>True and the component when this object carries one of the type.</summary>
    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>All components of the type on this object.</summary>
    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    /// <summary>First component of the type on this object or below it, depth first in child order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = children[i].GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>All components of the type on this object and below it, depth first.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(list, includeInactive);
    }

    /// <summary>First component of the type on this object or one of its ancestors.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.GameObject.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

}
