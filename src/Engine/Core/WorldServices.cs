namespace Engine.Core;

/// <summary>
/// The services of one world, one instance per type. Composition roots register them; components declare what they
/// need with <see cref="ResolvedAttribute"/> and get it when they attach. A component registered as a service is
/// forgotten when it is destroyed, so a scene's services go with the scene and the application's stay.
/// </summary>
public sealed class WorldServices
{
    private readonly Dictionary<Type, object> _byType = [];
    private readonly HashSet<object> _components = new(ReferenceEqualityComparer.Instance);

    /// <summary>Registers <paramref name="service"/> as the world's <typeparamref name="T"/>, replacing an earlier one.</summary>
    public T Register<T>(T service)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(service);
        _byType[typeof(T)] = service;
        if (service is Component)
        {
            _components.Add(service);
        }
        return service;
    }

    /// <summary>The registered <typeparamref name="T"/>, or <paramref name="create"/>'s, registered now.</summary>
    public T GetOrRegister<T>(Func<T> create)
        where T : class => Find<T>() ?? Register(create());

    /// <summary>Forgets the <typeparamref name="T"/> service when it is <paramref name="service"/>; a newer one stays.</summary>
    public void Unregister<T>(T service)
        where T : class
    {
        if (_byType.TryGetValue(typeof(T), out var current) && ReferenceEquals(current, service))
        {
            _byType.Remove(typeof(T));
        }
    }

    /// <summary>The registered <typeparamref name="T"/>.</summary>
    /// <exception cref="MissingServiceException">No <typeparamref name="T"/> is registered.</exception>
    public T Get<T>()
        where T : class => (T)Get(typeof(T), null);

    /// <summary>The registered <typeparamref name="T"/>, or null.</summary>
    public T? Find<T>()
        where T : class => _byType.TryGetValue(typeof(T), out var service) ? (T)service : null;

    /// <summary>Whether a <typeparamref name="T"/> is registered.</summary>
    public bool Has<T>()
        where T : class => _byType.ContainsKey(typeof(T));

    internal object? Find(Type type) => _byType.GetValueOrDefault(type);

    internal void Forget(Component component)
    {
        if (!_components.Remove(component))
        {
            return;
        }
        foreach (var (type, service) in _byType.ToArray())
        {
            if (ReferenceEquals(service, component))
            {
                _byType.Remove(type);
            }
        }
    }

    internal object Get(Type type, Component? requester) =>
        _byType.TryGetValue(type, out var service) ? service : throw new MissingServiceException(type, requester);
}
