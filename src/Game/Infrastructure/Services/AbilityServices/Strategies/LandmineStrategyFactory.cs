/*
 * Passes its injected services to a new landmine strategy on each Create call, under the fixed
 * type AbilityType.Landmine. It takes the sound service, which each mine receives when laid, and
 * no collision ignorer.
 */
using Game.Infrastructure.Services.AudioServices;
using Game.Infrastructure.Services.ContainerSpawnObjectProviders;
using Game.Infrastructure.Services.GridLevelServices;
using Game.Infrastructure.Services.PlayerProviders;
using Game.Infrastructure.Services.RaycastServices;

namespace Game.Infrastructure.Services.AbilityServices.Strategies;

public sealed class LandmineStrategyFactory : ILandmineStrategyFactory
{
    private readonly IGridSpawnService _gridSpawnService;
    private readonly IRaycastService _raycastService;
    private readonly IPlayerProvider _playerProvider;
    private readonly IRootSpawnContainerProvider _rootSpawnContainerProvider;
    private readonly IGameSoundService _gameSoundService;

    public LandmineStrategyFactory(IGridSpawnService gridSpawnService, IRaycastService raycastService, IPlayerProvider playerProvider,
        IRootSpawnContainerProvider rootSpawnContainerProvider, IGameSoundService gameSoundService)
    {
        _gridSpawnService = gridSpawnService;
        _raycastService = raycastService;
        _playerProvider = playerProvider;
        _rootSpawnContainerProvider = rootSpawnContainerProvider;
        _gameSoundService = gameSoundService;
    }

    /// <summary>
    /// Each call starts a strategy with no explosion spawner and no roots in the scene; both are
    /// made during use. Explosion pools are therefore shared among the mines of one strategy, not
    /// between strategies.
    /// </summary>
    public IAbilityStrategy Create() =>
        new LandmineAbilityStrategy(AbilityType.Landmine, _gridSpawnService, _raycastService, _playerProvider, _rootSpawnContainerProvider, _gameSoundService);
}
