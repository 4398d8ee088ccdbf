using Engine.Core;
using Game.Infrastructure.Services.ContainerSpawnObjectProviders;

namespace Game.Infrastructure.Services.AbilityServices.Strategies;

/// <summary>A named group object under the run's spawn root, made on first use and made again if it was destroyed.</summary>
public sealed class PlacedAbilityRoot
{
    private readonly IRootSpawnContainerProvider _rootSpawnContainerProvider;
    private readonly string _name;
    private Transform? _root;

    public PlacedAbilityRoot(IRootSpawnContainerProvider rootSpawnContainerProvider, string name)
    {
        _rootSpawnContainerProvider = rootSpawnContainerProvider;
        _name = name;
    }

    public Transform Get()
    {
        if (_root is { GameObject.IsDestroyed: false })
            return _root;
        _root = Create(_rootSpawnContainerProvider, _name);
        return _root;
    }

    /// <summary>A fresh empty object of the name under the spawn root, placed at the root's origin.</summary>
    public static Transform Create(IRootSpawnContainerProvider rootSpawnContainerProvider, string name)
    {
        var root = new GameObject(name).Transform;
        root.SetParent(rootSpawnContainerProvider.RootSpawnContainer, worldPositionStays: false);
        return root;
    }
}
