namespace Brickfall.Engine.Core;

/// <summary>
/// Per-host cache behind <see cref="Singleton{T}.GetInstance"/>: the running scenes' registries first; a component
/// no builder registered is looked for once, and not again until components come or go, so asking for one that
/// is absent costs no search in every frame.
/// </summary>
public sealed class SingletonCache
{
    private readonly EngineHost host;
    private readonly Dictionary<Type, Component> cache = new();
    private readonly Dictionary<Type, long> absentSince = new();

    internal SingletonCache(EngineHost host) => this.host = host;

    /// <summary>The registered or cached live instance, else the first active one in the running scenes, else null.</summary>
    public T? Get<T>() where T : Component
    {
        foreach (var scene in host.Scenes.RunningScenes)
            if (scene.Get<T>() is { IsActiveAndEnabled: true } registered) return registered;
        if (cache.TryGetValue(typeof(T), out var c) && c.IsAlive()) return (T)c;
        var version = host.Lifecycle.Version;
        if (absentSince.TryGetValue(typeof(T), out var seen) && seen == version) return null;
        var found = host.Scenes.FindFirst<T>();
        if (found is null)
        {
            cache.Remove(typeof(T));
            absentSince[typeof(T)] = version;
        }
        else cache[typeof(T)] = found;
        return found;
    }

    internal void Clear()
    {
        cache.Clear();
        absentSince.Clear();
    }
}
