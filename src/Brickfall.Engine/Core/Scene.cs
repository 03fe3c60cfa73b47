namespace Brickfall.Engine.Core;

/// <summary>
/// A loaded scene: a name, its ordered root objects, and the registry of its main components that the scene's
/// builder fills (<see cref="Set{T}"/>), so components get their collaborators by type, never by a search.
/// </summary>
public sealed class Scene
{
    private readonly List<GameObject> roots = new();
    private readonly Dictionary<Type, object> registry = new();

    internal Scene(string name) => Name = name;

    /// <summary>The name the scene was registered under.</summary>
    public string Name { get; }

    /// <summary>False while a background load holds the scene back; its objects neither run nor draw.</summary>
    public bool IsRunning { get; internal set; }

    /// <summary>The root objects in drawing order.</summary>
    public IReadOnlyList<GameObject> Roots => roots;

    internal void Add(GameObject go)
    {
        go.Transform.OwnerScene = this;
        roots.Add(go);
    }

    internal void Remove(GameObject go)
    {
        roots.Remove(go);
        if (go.Transform.OwnerScene == this) go.Transform.OwnerScene = null;
    }

    /// <summary>Registers the scene's one <typeparamref name="T"/> (the builder does, as it makes it).</summary>
    public T Set<T>(T item) where T : class
    {
        registry[typeof(T)] = item;
        return item;
    }

    /// <summary>The registered <typeparamref name="T"/>, or null when the builder registered none (or it died).</summary>
    public T? Get<T>() where T : class
    {
        if (!registry.TryGetValue(typeof(T), out var item)) return null;
        if (item is Component c && !c.IsAlive()) return null;
        return (T)item;
    }

    /// <summary>The registered <typeparamref name="T"/>; a scene without one is a fault of its builder.</summary>
    public T Require<T>() where T : class
        => Get<T>() ?? throw new InvalidOperationException($"Scene \"{Name}\" has no {typeof(T).Name}: its builder did not register one.");

    internal void ClearRegistry() => registry.Clear();

    internal int RootIndexOf(GameObject go) => roots.IndexOf(go);

    internal void SetRootIndex(GameObject go, int index)
    {
        roots.Remove(go);
        roots.Insert(Math.Clamp(index, 0, roots.Count), go);
    }

    public override string ToString() => $"Scene({Name})";
}
