namespace Stormwing.Engine;

/// <summary>Platform services of one runtime by type (the host bridge, the HTTPS client, the clock, audio).</summary>
public sealed class ServiceRegistry
{
    private readonly Dictionary<Type, object> services = [];

    public void Set<T>(T service) where T : class => services[typeof(T)] = service;

    public T? Get<T>() where T : class => services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        if (services.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = create();
        services[typeof(T)] = made;
        return made;
    }

    /// <summary>
    /// As <see cref="GetOrAdd{T}(Func{T})"/>, with what the maker needs passed in: a static maker then allocates
    /// nothing on the calls that find the service, where a capturing lambda would be made anew on every call.
    /// </summary>
    public T GetOrAdd<T, TState>(TState state, Func<TState, T> create) where T : class
    {
        if (services.TryGetValue(typeof(T), out var s)) return (T)s;
        var made = create(state);
        services[typeof(T)] = made;
        return made;
    }
}
