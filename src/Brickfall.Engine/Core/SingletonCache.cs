namespace Brickfall.Engine.Core;

/// <summary>
/// Per-host cache behind <see cref="Singleton{T}.GetInstance"/>: the running scenes' registries first; a component
/// no builder registered is looked for once, and not again until a component of that type is switched on, so asking
/// for one that is absent costs no search in a frame, however many other objects come and go meanwhile.
/// </summary>
public sealed class SingletonCache
{
    private readonly EngineHost host;
    private readonly Dictionary<Type, Component> cache = new();

    // Types searched for and not found; a handful at most, so a plain list walked per switched-on component.
    private readonly List<Type> absent = new();

    internal SingletonCache(EngineHost host) => this.host = host;

    /// <summary>The registered or cached live instance, else the first active one in the running scenes, else null.</summary>
    public T? Get<T>() where T : Component
    {
        var scenes = host.Scenes;
        if (scenes.ActiveScene.Get<T>() is { IsActiveAndEnabled: true } registered) return registered;
        if (scenes.Persistent.Get<T>() is { IsActiveAndEnabled: true } kept) return kept;
        if (cache.TryGetValue(typeof(T), out var c) && c.IsAlive()) return (T)c;
        if (absent.Contains(typeof(T))) return null;
        var found = scenes.FindFirst<T>();
        if (found is null)
        {
            cache.Remove(typeof(T));
            absent.Add(typeof(T));
        }
        else cache[typeof(T)] = found;
        return found;
    }

    /// <summary>A component was switched on: a miss of any type it is no longer holds.</summary>
    internal void Enabled(Component c)
    {
        for (var i = absent.Count - 1; i >= 0; i--)
            if (absent[i].IsInstanceOfType(c)) absent.RemoveAt(i);
    }

    internal void Clear()
    {
        cache.Clear();
        absent.Clear();
    }
}
