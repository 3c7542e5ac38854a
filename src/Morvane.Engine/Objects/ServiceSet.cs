namespace Morvane.Engine.Objects;

/// <summary>The services one provider (an object, a scene or the host) offers, one per type.</summary>
public sealed class ServiceSet
{
    private readonly Dictionary<Type, object> services = [];

    public int Count => services.Count;

    /// <summary>Offers a service under the type T (usually an interface); a later one of the same type replaces it.</summary>
    public void Provide<T>(T service)
        where T : class => services[typeof(T)] = service;

    /// <summary>Takes back the service of type T when it is still <paramref name="service"/>.</summary>
    public void Withdraw<T>(T service)
        where T : class
    {
        if (services.TryGetValue(typeof(T), out var current) && current == service)
        {
            services.Remove(typeof(T));
        }
    }

    public T? Find<T>()
        where T : class => services.TryGetValue(typeof(T), out var service) ? (T)service : null;
}
