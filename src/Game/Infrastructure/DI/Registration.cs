namespace Game.Infrastructure.DI;

/// <summary>
/// One entry of a scope: how its single instance is obtained (constructed, an existing instance or
/// a factory), the types it can be requested under and its execution order. Without an explicit
/// <c>As</c> call it is registered under its own type. It receives lifecycle calls
/// (<see cref="IInitializable"/>, <see cref="ITickable"/>, <see cref="IDisposable"/>) only when it is
/// registered under at least one interface; a class registered under its own type only gets none.
/// </summary>
public sealed class Registration
{
    private readonly List<Type> _serviceTypes = new();

    internal Registration(Type implementationType, int index, object? instance, Func<IObjectResolver, object>? factory)
    {
        ImplementationType = implementationType;
        Index = index;
        Instance = instance;
        Factory = factory;
    }

    /// <summary>The constructed class, the instance's class or the factory's result type.</summary>
    public Type ImplementationType { get; }

    public int ExecutionOrder { get; private set; }

    public IReadOnlyList<Type> ServiceTypes => _serviceTypes;

    internal int Index { get; }

    internal object? Instance { get; }

    internal Func<IObjectResolver, object>? Factory { get; }

    internal bool ReceivesLifecycleCalls
    {
        get
        {
            foreach (var serviceType in _serviceTypes)
            {
                if (serviceType.IsInterface)
                    return true;
            }

            return false;
        }
    }

    internal bool IsInitialized => ReceivesLifecycleCalls && typeof(IInitializable).IsAssignableFrom(ImplementationType);

    internal bool IsTicked => ReceivesLifecycleCalls && typeof(ITickable).IsAssignableFrom(ImplementationType);

    internal bool IsDisposed => ReceivesLifecycleCalls && typeof(IDisposable).IsAssignableFrom(ImplementationType);

    internal bool HasLifecycleRole => IsInitialized || IsTicked || IsDisposed;

    public Registration AsSelf() => As(ImplementationType);

    public Registration As<TService>() where TService : class => As(typeof(TService));

    /// <summary>Every interface the class implements.</summary>
    public Registration AsImplementedInterfaces()
    {
        foreach (var serviceType in ImplementationType.GetInterfaces())
            As(serviceType);
        return this;
    }

    /// <summary>Initialization runs in ascending order (default 0); equal numbers keep registration order.</summary>
    public Registration WithExecutionOrder(int executionOrder)
    {
        ExecutionOrder = executionOrder;
        return this;
    }

    internal void UseOwnTypeIfUnspecified()
    {
        if (_serviceTypes.Count == 0)
            _serviceTypes.Add(ImplementationType);
    }

    private Registration As(Type serviceType)
    {
        if (!serviceType.IsAssignableFrom(ImplementationType))
            throw new ArgumentException($"{TypeNames.Of(ImplementationType)} cannot be registered as {TypeNames.Of(serviceType)}.", nameof(serviceType));
        if (!_serviceTypes.Contains(serviceType))
            _serviceTypes.Add(serviceType);
        return this;
    }
}
