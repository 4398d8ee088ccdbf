/*
 * Keeps one transform as the spawn root and tests it at each read. The property goes through
 * TryGetRootSpawnContainer, so a missing or destroyed root throws there and gives false from the
 * method.
 */
using System.Diagnostics.CodeAnalysis;
using Engine.Core;

namespace Game.Infrastructure.Services.ContainerSpawnObjectProviders;

/// <summary>Holds the spawn root the run scene initializer set; a destroyed one counts as not set.</summary>
public sealed class RootSpawnContainerProvider : IRootSpawnContainerProvider
{
    private Transform? _rootSpawnContainer;

    public Transform RootSpawnContainer => TryGetRootSpawnContainer(out var rootSpawnContainer)
        ? rootSpawnContainer
        : throw new InvalidOperationException(
            "RootSpawnContainerProvider has no _rootSpawnContainer. Call SetRootSpawnContainer before reading it.");

    public bool TryGetRootSpawnContainer([NotNullWhen(true)] out Transform? rootSpawnContainer)
    {
        // The pattern fails for a null field as well as for a destroyed game object, so both cases
        // come out as null.
        rootSpawnContainer = _rootSpawnContainer is { GameObject.IsDestroyed: false } ? _rootSpawnContainer : null;
        return rootSpawnContainer != null;
    }

    public void SetRootSpawnContainer(Transform landmineTransform)
    {
        ArgumentNullException.ThrowIfNull(landmineTransform);
        _rootSpawnContainer = landmineTransform;
    }
}
