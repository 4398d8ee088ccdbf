using Engine.Core;

namespace Game.Infrastructure.DI;

/// <summary>
/// Collects the registrations of one scope, in order, and builds it. Installers fill it:
/// <code>
/// builder.Register&lt;SceneLoadService&gt;().As&lt;ISceneLoadService&gt;().AsSelf();
/// builder.RegisterInstance(_projectInitializable).AsSelf().AsImplementedInterfaces();
/// </code>
/// </summary>
public sealed class ScopeBuilder
{
    private readonly List<Registration> _registrations = new();
    private readonly Scope? _parent;

    /// <param name="parent">The scope whose registrations answer requests this scope cannot.</param>
    public ScopeBuilder(Scope? parent = null)
    {
        _parent = parent;
    }

    /// <summary>A class the scope constructs through its public constructor (the one with the most parameters).</summary>
    public Registration Register<T>() where T : class
    {
        var type = typeof(T);
        if (type.IsAbstract || type.IsInterface)
            throw new ArgumentException($"{TypeNames.Of(type)} cannot be constructed; register a class.", nameof(T));
        return Add(new Registration(type, _registrations.Count, null, null));
    }

    /// <summary>An existing object: a scene component or a configuration asset.</summary>
    public Registration RegisterInstance<T>(T instance) where T : class
    {
        ArgumentNullException.ThrowIfNull(instance);
        return Add(new Registration(instance.GetType(), _registrations.Count, instance, null));
    }

    /// <summary>A scene component registered only if the reference is set (and its object not destroyed).</summary>
    /// <returns>Whether it was registered, so dependent registrations can follow it.</returns>
    public bool RegisterComponentIfSet<T>(T? component) where T : Component
    {
        if (component == null || component.IsDestroyed)
            return false;
        RegisterInstance(component).AsSelf();
        return true;
    }

    /// <summary>An instance made by the factory the first time it is requested; registered as <typeparamref name="T"/>.</summary>
    public Registration RegisterFactory<T>(Func<IObjectResolver, T> factory) where T : class
    {
        ArgumentNullException.ThrowIfNull(factory);
        return Add(new Registration(typeof(T), _registrations.Count, null, factory));
    }

    public Scope Build()
    {
        foreach (var registration in _registrations)
            registration.UseOwnTypeIfUnspecified();
        return new Scope(_parent, _registrations.ToArray());
    }

    private Registration Add(Registration registration)
    {
        _registrations.Add(registration);
        return registration;
    }
}
