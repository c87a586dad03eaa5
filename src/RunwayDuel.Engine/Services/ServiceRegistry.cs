/*
 * Holds one service per type, keyed by the type argument given at registration rather than the
 * object's runtime type.
 */
namespace RunwayDuel.Engine.Services;

/// <summary>Long-lived services (the advertising service, for one) that outlive every scene reload.</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> _services = [];

    /// <summary>
    /// Registering the same T again replaces the earlier service.
    /// </summary>
    public void Register<T>(T service)
        where T : class => _services[typeof(T)] = service;

    public T Get<T>()
        where T : class =>
        _services.TryGetValue(typeof(T), out object? service)
            ? (T)service
            : throw new InvalidOperationException($"No {typeof(T).Name} service is registered.");

    /// <summary>
    /// Returns null where Get throws, for services that may be absent.
    /// </summary>
    public T? Find<T>()
        where T : class => _services.TryGetValue(typeof(T), out object? service) ? (T)service : null;
}
