using System.Diagnostics.CodeAnalysis;
using Engine.Core;

namespace Game.Infrastructure.DI;

/// <summary>
/// Hands out the single instances of a scope (falling back to its parent scope) and supplies
/// collaborators to scene components through their <c>Construct</c> method.
/// </summary>
public interface IObjectResolver
{
    T Resolve<T>() where T : class;

    object Resolve(Type serviceType);

    bool TryResolve<T>([NotNullWhen(true)] out T? instance) where T : class;

    /// <summary>Calls the target's <c>Construct</c> method, if it has one, with instances of its parameter types.</summary>
    void Inject(object target);

    /// <summary>Injects every component of the object and its children, inactive ones included.</summary>
    void InjectGameObject(GameObject gameObject);

    /// <summary>Copies the template under the parent; its components are injected before the copy activates.</summary>
    GameObject Instantiate(Prefab prefab, Transform? parent = null);
}
