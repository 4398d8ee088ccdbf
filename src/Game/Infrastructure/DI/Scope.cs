/*
 * Resolves services by type and drives their lifecycle. The constructor indexes registrations by
 * service type and fixes the lifecycle order that Start and Dispose walk in opposite directions.
 * Resolve, TryResolve and injected parameters all go through the private TryResolve, which finds
 * the owning scope and lets its GetOrCreate build or reuse the instance. Tick does nothing until
 * Start has finished, because the list of ticked services is filled at its end. After Dispose,
 * resolving or starting throws, while Tick and a second Dispose return quietly.
 */
using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using Engine.Core;
using Engine.Diagnostics;

namespace Game.Infrastructure.DI;

/// <summary>
/// A built scope: one instance per registration, created on first request or when the scope starts.
/// Requests it cannot answer go to the parent scope. <see cref="Start"/> initializes the services in
/// ascending execution order (ties keep registration order), <see cref="Tick"/> ticks in registration
/// order, and <see cref="Dispose"/> disposes in exactly the reverse of the initialization order.
/// The scope answers <see cref="IObjectResolver"/> with itself.
/// </summary>
public sealed class Scope : IObjectResolver, IDisposable
{
    /// <summary>
    /// One registration appears under each of its service types, and one type may collect several
    /// registrations; TryResolve rejects the latter when that type is requested.
    /// </summary>
    private readonly Dictionary<Type, List<Registration>> _registrationsByType = new();
    private readonly Dictionary<Registration, object> _instances = new();
    /// <summary>
    /// Registrations under construction, outermost first; GetOrCreate uses it to detect cycles and
    /// CreationPath to print them.
    /// </summary>
    private readonly List<Registration> _creating = new();
    private readonly Registration[] _lifecycleOrder;
    private ITickable[] _tickables = [];
    private bool _started;
    private bool _disposed;

    internal Scope(Scope? parent, Registration[] registrations)
    {
        Parent = parent;
        foreach (var registration in registrations)
        {
            foreach (var serviceType in registration.ServiceTypes)
            {
                if (!_registrationsByType.TryGetValue(serviceType, out var list))
                    _registrationsByType[serviceType] = list = new List<Registration>(1);
                list.Add(registration);
            }
        }

        var lifecycle = new List<Registration>();
        foreach (var registration in registrations)
        {
            if (registration.HasLifecycleRole)
                lifecycle.Add(registration);
        }

        // List.Sort is not stable, so the registration index must break ties. Execution orders 0,
        // -5, 0 at indexes 0, 1, 2 give the sequence 1, 0, 2.
        lifecycle.Sort(static (a, b) => a.ExecutionOrder != b.ExecutionOrder
            ? a.ExecutionOrder.CompareTo(b.ExecutionOrder)
            : a.Index.CompareTo(b.Index));
        _lifecycleOrder = lifecycle.ToArray();
    }

    public Scope? Parent { get; }

    public bool IsDisposed => _disposed;

    public T Resolve<T>() where T : class => (T)Resolve(typeof(T));

    public object Resolve(Type serviceType)
    {
        ThrowIfDisposed();
        if (TryResolve(serviceType, out var instance))
            return instance;
        throw new ScopeResolutionException(MissingMessage(serviceType));
    }

    public bool TryResolve<T>([NotNullWhen(true)] out T? instance) where T : class
    {
        ThrowIfDisposed();
        var found = TryResolve(typeof(T), out var value);
        instance = (T?)value;
        return found;
    }

    public void Inject(object target)
    {
        ArgumentNullException.ThrowIfNull(target);
        ThrowIfDisposed();
        // The target's type is passed along only so that a missing dependency is reported together
        // with the object that needs it.
        ConstructInjector.Inject(target, parameterType => ResolveFor(parameterType, target.GetType()));
    }

    /// <summary>
    /// Inactive children are included, so components on disabled objects have their dependencies
    /// before they are switched on.
    /// </summary>
    public void InjectGameObject(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        foreach (var component in gameObject.GetComponentsInChildren<Component>(includeInactive: true))
            Inject(component);
    }

    public GameObject Instantiate(Prefab prefab, Transform? parent = null)
    {
        ArgumentNullException.ThrowIfNull(prefab);
        ThrowIfDisposed();
        return prefab.Instantiate(parent, InjectGameObject);
    }

    /// <summary>Creates every service with a lifecycle role, then initializes them in execution order. Runs once.</summary>
    public void Start()
    {
        ThrowIfDisposed();
        if (_started)
            throw new InvalidOperationException("The scope has already started.");
        // Set before any work, so a start that fails halfway cannot be repeated; a second call
        // throws.
        _started = true;

        // All lifecycle services are created before the first Initialize, so a failing constructor
        // stops the start before this method has initialized anything. The loop below also relies
        // on finding each instance in the dictionary.
        foreach (var registration in _lifecycleOrder)
            GetOrCreate(registration);
        foreach (var registration in _lifecycleOrder)
        {
            if (registration.IsInitialized)
                ((IInitializable)_instances[registration]).Initialize();
        }

        // Assigned only after initialization, so a Tick arriving during Start, or after a failed
        // one, finds an empty array.
        _tickables = CollectTickablesInRegistrationOrder();
    }

    /// <summary>Ticks the ticked services in registration order; a failing one is logged and the rest still run.</summary>
    public void Tick()
    {
        if (_disposed)
            return;
        foreach (var tickable in _tickables)
        {
            try
            {
                tickable.Tick();
            }
            catch (Exception error)
            {
                Log.Exception(error, $"{tickable.GetType().Name}.Tick");
            }
        }
    }

    /// <summary>Disposes the disposed services in reverse initialization order; a failing one is logged and the rest still run.</summary>
    public void Dispose()
    {
        if (_disposed)
            return;
        // Set before the services are disposed, so a nested Dispose call returns at once and a
        // service that resolves from this scope during its own disposal gets
        // ObjectDisposedException.
        _disposed = true;
        _tickables = [];
        for (var i = _lifecycleOrder.Length - 1; i >= 0; i--)
        {
            var registration = _lifecycleOrder[i];
            // The registration's IsDisposed marks a service that takes part in disposal, not one
            // already disposed. A service without an instance, possible when the scope never
            // started, is skipped rather than created here.
            if (!registration.IsDisposed || !_instances.TryGetValue(registration, out var instance))
                continue;
            try
            {
                ((IDisposable)instance).Dispose();
            }
            catch (Exception error)
            {
                Log.Exception(error, $"{instance.GetType().Name}.Dispose");
            }
        }
    }

    private bool TryResolve(Type serviceType, [NotNullWhen(true)] out object? instance)
    {
        // The nearest scope wins: a registration here hides one for the same type in a parent.
        for (var scope = this; scope != null; scope = scope.Parent)
        {
            if (scope._registrationsByType.TryGetValue(serviceType, out var registrations))
            {
                // Ambiguity throws even for callers of TryResolve, and the parent is not
                // consulted; false is returned only when no scope in the chain knows the type.
                if (registrations.Count > 1)
                    throw new ScopeResolutionException(
                        $"{TypeNames.Of(serviceType)} has {registrations.Count} registrations in one scope; request one of them by its own type.");
                // The owning scope creates and caches the instance, so child scopes share it and
                // its own dependencies are resolved from the owner upwards, never from the child
                // that asked.
                instance = scope.GetOrCreate(registrations[0]);
                return true;
            }
        }

        // Reached only when no scope in the chain registers the type; the answer is the scope that
        // was asked, not its topmost parent.
        if (serviceType == typeof(IObjectResolver))
        {
            instance = this;
            return true;
        }

        instance = null;
        return false;
    }

    private object ResolveFor(Type serviceType, Type dependent)
    {
        if (TryResolve(serviceType, out var instance))
            return instance;
        throw new ScopeResolutionException($"{MissingMessage(serviceType)} {TypeNames.Of(dependent)} needs it.");
    }

    private object GetOrCreate(Registration registration)
    {
        if (_instances.TryGetValue(registration, out var existing))
            return existing;
        // Registered objects are entered in the dictionary too, because Start and Dispose look
        // instances up there.
        if (registration.Instance != null)
            return _instances[registration] = registration.Instance;

        // Without this check a cycle would recurse until the stack overflowed.
        if (_creating.Contains(registration))
            throw new ScopeResolutionException($"Circular dependency: {CreationPath(registration)}.");
        _creating.Add(registration);
        try
        {
            // A factory receives this scope as its resolver and may request further services,
            // which re-enters this method. The result is stored only once complete, so a failed
            // creation caches nothing and a later request tries again.
            var instance = registration.Factory != null
                ? registration.Factory(this) ?? throw new ScopeResolutionException($"The factory of {TypeNames.Of(registration.ImplementationType)} returned nothing.")
                : Construct(registration.ImplementationType);
            _instances[registration] = instance;
            return instance;
        }
        finally
        {
            // Must run on failure as well, or the next request for this registration would be
            // reported as a circular dependency.
            _creating.Remove(registration);
        }
    }

    private object Construct(Type type)
    {
        var constructor = SelectConstructor(type);
        var parameters = constructor.GetParameters();
        var arguments = new object[parameters.Length];
        for (var i = 0; i < parameters.Length; i++)
            arguments[i] = ResolveFor(parameters[i].ParameterType, type);
        return ConstructInjector.Invoke(constructor, null, arguments)!;
    }

    private static ConstructorInfo SelectConstructor(Type type)
    {
        ConstructorInfo? selected = null;
        foreach (var constructor in type.GetConstructors(BindingFlags.Instance | BindingFlags.Public))
        {
            // The strict comparison keeps the first constructor found among those with equally
            // many parameters; counts of 1, 3 and 2 select the one with 3.
            if (selected == null || constructor.GetParameters().Length > selected.GetParameters().Length)
                selected = constructor;
        }

        return selected ?? throw new ScopeResolutionException($"{TypeNames.Of(type)} has no public constructor.");
    }

    private ITickable[] CollectTickablesInRegistrationOrder()
    {
        var ticked = new List<Registration>();
        foreach (var registration in _lifecycleOrder)
        {
            if (registration.IsTicked)
                ticked.Add(registration);
        }

        // The lifecycle order follows execution order, so the ticked services are sorted back by
        // index.
        ticked.Sort(static (a, b) => a.Index.CompareTo(b.Index));
        var tickables = new ITickable[ticked.Count];
        for (var i = 0; i < tickables.Length; i++)
            tickables[i] = (ITickable)_instances[ticked[i]];
        return tickables;
    }

    /// <summary>
    /// If A needs B and B needs A, the list holds A and B when A is requested again, giving "A
    /// -&gt; B -&gt; A".
    /// </summary>
    private string CreationPath(Registration repeated)
    {
        var names = new List<string>();
        foreach (var registration in _creating)
            names.Add(TypeNames.Of(registration.ImplementationType));
        names.Add(TypeNames.Of(repeated.ImplementationType));
        return string.Join(" -> ", names);
    }

    private static string MissingMessage(Type serviceType) =>
        $"No registration for {TypeNames.Of(serviceType)} in this scope or its parents.";

    private void ThrowIfDisposed()
    {
        if (_disposed)
            throw new ObjectDisposedException(nameof(Scope), "The scope has ended.");
    }
}
