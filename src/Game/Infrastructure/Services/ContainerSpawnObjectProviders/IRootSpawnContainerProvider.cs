using System.Diagnostics.CodeAnalysis;
using Engine.Core;

namespace Game.Infrastructure.Services.ContainerSpawnObjectProviders;

/// <summary>The scene transform under which spawned objects (bullets, mines, effects) are grouped.</summary>
public interface IRootSpawnContainerProvider
{
    /// <exception cref="InvalidOperationException">No container is set, or its object was destroyed.</exception>
    Transform RootSpawnContainer { get; }

    bool TryGetRootSpawnContainer([NotNullWhen(true)] out Transform? rootSpawnContainer);

    void SetRootSpawnContainer(Transform landmineTransform);
}
