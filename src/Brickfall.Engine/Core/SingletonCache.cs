namespace Brickfall.Engine.Core;

/// <summary>Per-host cache behind <see cref="Singleton{T}.GetInstance"/>.</summary>
public sealed class SingletonCache
{
    private readonly EngineHost host;
    private readonly Dictionary<Type, Component> cache = new();

    internal SingletonCache(EngineHost host) => this.host = host;

    /// <summary>The cached live instance, else the first active one in the current scene, else null.</summary>
    public T? Get<T>() where T : Component
    {
        if (cache.TryGetValue(typeof(T), out var c) && c.IsAlive()) return (T)c;
        var found = host.Scenes.FindFirst<T>();
        if (found is null) cache.Remove(typeof(T));
        else cache[typeof(T)] = found;
        return found;
    }

    internal void Clear() => cache.Clear();
}
