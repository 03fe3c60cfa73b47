namespace Brickfall.Engine.Core;

/// <summary>The platform services of one host, looked up by their interface type.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = new();

    /// <summary>Installs (or replaces) the service for an interface.</summary>
    public void Set<T>(T service) where T : class => services[typeof(T)] = service;

    /// <summary>The service for an interface, or null when none is installed.</summary>
    public T? Get<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    /// <summary>The service for an interface; a host without one is a fault of whoever set the host up.</summary>
    public T Require<T>() where T : class
        => Get<T>() ?? throw new InvalidOperationException($"No {typeof(T).Name} service is installed in this host.");
}
