using Engine.Core;

namespace Game.Infrastructure.DI;

/// <summary>A component that fills one scope with registrations from the references set on it.</summary>
public abstract class ScopeInstaller : Component
{
    public abstract void Install(ScopeBuilder builder);

    /// <summary>A reference the installer cannot do without; its absence is an error of the scene.</summary>
    protected T Required<T>(T? reference, string fieldName) where T : Component =>
        reference is { IsDestroyed: false }
            ? reference
            : throw new InvalidOperationException($"{GetType().Name} needs its {fieldName} reference.");

    /// <summary>A configuration asset the installer cannot do without.</summary>
    protected T RequiredAsset<T>(T? reference, string fieldName) where T : class =>
        reference ?? throw new InvalidOperationException($"{GetType().Name} needs its {fieldName} reference.");
}
