/*
 * Assembles a turret strategy from the injected services plus objects made anew on each Create
 * call: a root for turrets, a root for bullets and a bullet spawner. The spawner is filled before
 * the strategy receives it, so the cost of the first bullets falls on creation and not on the
 * first shots. Two calls to Create give strategies that share services but neither roots nor
 * bullets.
 */
using Game.Abilities;
using Game.Abilities.AutoTurrets;
using Game.Infrastructure.Services.ContainerSpawnObjectProviders;
using Game.Infrastructure.Services.GridLevelServices;
using Game.Infrastructure.Services.PlayerProviders;
using Game.Infrastructure.Services.RaycastServices;
using Game.Infrastructure.Services.StaticDataServices;
using Game.Infrastructure.Spawners;

namespace Game.Infrastructure.Services.AbilityServices.Strategies;

/// <summary>Each strategy gets roots of its own for its turrets and their bullets, and one bullet pool that all its turrets share.</summary>
public sealed class AutoTurretStrategyFactory : IAutoTurretStrategyFactory
{
    public const string AutoTurretSpawnableObjectsRootName = "AutoTurretSpawnableObjects";
    public const string AutoTurretBulletsRootName = "AutoTurretBulletsRoot";

    /// <summary>Bullets made ahead of time: about what a few turrets have in flight at once.</summary>
    public const int WarmedBullets = 12;

    private readonly IGridSpawnService _gridSpawnService;
    private readonly IRaycastService _raycastService;
    private readonly IPlayerProvider _playerProvider;
    private readonly IRootSpawnContainerProvider _rootSpawnContainerProvider;
    private readonly IStaticDataService _staticDataService;
    private readonly AbilityPlayerCollisionIgnorer _collisionIgnorer;

    public AutoTurretStrategyFactory(IGridSpawnService gridSpawnService, IRaycastService raycastService, IPlayerProvider playerProvider,
        IRootSpawnContainerProvider rootSpawnContainerProvider, IStaticDataService staticDataService, AbilityPlayerCollisionIgnorer collisionIgnorer)
    {
        _gridSpawnService = gridSpawnService;
        _raycastService = raycastService;
        _playerProvider = playerProvider;
        _rootSpawnContainerProvider = rootSpawnContainerProvider;
        _staticDataService = staticDataService;
        _collisionIgnorer = collisionIgnorer;
    }

    public IAbilityStrategy Create()
    {
        // Both roots are made right here, through the static Create, so they exist before any
        // turret is placed and the strategy holds the plain transform.
        var turretRoot = PlacedAbilityRoot.Create(_rootSpawnContainerProvider, AutoTurretSpawnableObjectsRootName);
        var bulletsRoot = PlacedAbilityRoot.Create(_rootSpawnContainerProvider, AutoTurretBulletsRootName);
        var bulletPrefab = _staticDataService.AutoTurretBulletPrefab;
        // A missing bullet prefab does not stop creation: the spawner stays null, the warm-up is
        // skipped, and the strategy passes that null on to each turret it places.
        var bulletSpawner = bulletPrefab == null ? null : new Spawner<AutoTurretBullet>(bulletPrefab, bulletsRoot, container: null);
        bulletSpawner?.WarmUp(WarmedBullets);
        return new AutoTurretAbilityStrategy(AbilityType.AutoTurret, _gridSpawnService, _raycastService, _playerProvider, turretRoot, bulletSpawner,
            _collisionIgnorer);
    }
}
