/*
 * Hands its injected services to a new barricade strategy on each Create call, under the fixed
 * type AbilityType.Barricade. The factory itself makes no scene objects.
 */
using Game.Abilities;
using Game.Infrastructure.Services.ContainerSpawnObjectProviders;
using Game.Infrastructure.Services.GridLevelServices;
using Game.Infrastructure.Services.PlayerProviders;
using Game.Infrastructure.Services.RaycastServices;

namespace Game.Infrastructure.Services.AbilityServices.Strategies;

public sealed class BarricadeStrategyFactory : IBarricadeStrategyFactory
{
    private readonly IGridSpawnService _gridSpawnService;
    private readonly IRaycastService _raycastService;
    private readonly IPlayerProvider _playerProvider;
    private readonly IRootSpawnContainerProvider _rootSpawnContainerProvider;
    private readonly AbilityPlayerCollisionIgnorer _collisionIgnorer;

    public BarricadeStrategyFactory(IGridSpawnService gridSpawnService, IRaycastService raycastService, IPlayerProvider playerProvider,
        IRootSpawnContainerProvider rootSpawnContainerProvider, AbilityPlayerCollisionIgnorer collisionIgnorer)
    {
        _gridSpawnService = gridSpawnService;
        _raycastService = raycastService;
        _playerProvider = playerProvider;
        _rootSpawnContainerProvider = rootSpawnContainerProvider;
        _collisionIgnorer = collisionIgnorer;
    }

    /// <summary>
    /// Strategies from separate calls share the services but have their own PlacedAbilityRoot, so
    /// each groups its barricades under its own object. That object appears only when the strategy
    /// is first used, since constructing PlacedAbilityRoot just stores the provider and name.
    /// </summary>
    public IAbilityStrategy Create() =>
        new BarricadeAbilityStrategy(AbilityType.Barricade, _gridSpawnService, _raycastService, _playerProvider, _rootSpawnContainerProvider, _collisionIgnorer);
}
