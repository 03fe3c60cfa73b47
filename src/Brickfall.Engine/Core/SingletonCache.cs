namespace Brickfall.Engine.Core;

/// <summary>
/// Per-host cache behind <see cref="Singleton{T}.GetInstance"/>. A type the scene has none of is remembered as
/// missing, so asking again costs no scene walk, until a component of that type becomes active or the scene changes.
/// </summary>
public sealed class SingletonCache
{
    private readonly EngineHost host;
    private readonly Dictionary<Type, Component> cache = new();
    private readonly List<Type> missing = new();

    internal SingletonCache(EngineHost host) => this.host = host;

    /// <summary>The cached live instance, else the first active one in the current scene, else null.</summary>
    public T? Get<T>() where T : Component
    {
        if (cache.TryGetValue(typeof(T), out var c) && c.IsAlive()) return (T)c;
        if (missing.Contains(typeof(T))) return null;
        var found = host.Scenes.FindFirst<T>();
        if (found is null)
        {
            cache.Remove(typeof(T));
            missing.Add(typeof(T));
        }
        else cache[typeof(T)] = found;
        return found;
    }

    /// <summary>A component became active and enabled: a type it is no longer counts as missing.</summary>
    internal void Appeared(Component c)
    {
        for (var i = missing.Count - 1; i >= 0; i--)
            if (missing[i].IsInstanceOfType(c)) missing.RemoveAt(i);
    }

    internal void Clear()
    {
        cache.Clear();
        missing.Clear();
    }
}
