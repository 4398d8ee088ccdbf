/*
 * Turns a use request into a placed turret and undoes the placement when that turret is destroyed.
 * TryUse goes from the ray under the player to a grid cell, then to a spawned object, which it
 * sets up and subscribes to. The turret's Destroyed event later leads to OnDestroyed, which gives
 * the cell back. The strategy keeps no list of turrets; the area and cell needed for release are
 * read from the turret's own grid component.
 */
using Engine.Core;
using Game.Abilities;
using Game.Abilities.AutoTurrets;
using Game.Infrastructure.Services.GridLevelServices;
using Game.Infrastructure.Services.PlayerProviders;
using Game.Infrastructure.Services.RaycastServices;
using Game.Infrastructure.Spawners;

namespace Game.Infrastructure.Services.AbilityServices.Strategies;

/// <summary>Puts a turret in the free cell under the player, armed with the run's turret bullet pool; a destroyed turret frees its cell.</summary>
public sealed class AutoTurretAbilityStrategy : IAbilityStrategy
{
    public const float RaycastDistance = AbilityPlacementRay.RaycastDistance;

    private readonly IGridSpawnService _gridSpawnService;
    private readonly IRaycastService _raycastService;
    private readonly IPlayerProvider _playerProvider;
    private readonly Transform _autoTurretRoot;
    private readonly Spawner<AutoTurretBullet>? _autoTurretBulletSpawner;
    private readonly AbilityPlayerCollisionIgnorer _collisionIgnorer;
    /// <summary>
    /// One delegate made in the constructor serves every subscription and removal, so placing a
    /// turret allocates no new one.
    /// </summary>
    private readonly Action<AutoTurret> _onDestroyed;

    public AutoTurretAbilityStrategy(AbilityType abilityType, IGridSpawnService gridSpawnService, IRaycastService raycastService,
        IPlayerProvider playerProvider, Transform autoTurretRoot, Spawner<AutoTurretBullet>? autoTurretBulletSpawner,
        AbilityPlayerCollisionIgnorer collisionIgnorer)
    {
        AbilityType = abilityType;
        _gridSpawnService = gridSpawnService;
        _raycastService = raycastService;
        _playerProvider = playerProvider;
        _autoTurretRoot = autoTurretRoot;
        _autoTurretBulletSpawner = autoTurretBulletSpawner;
        _collisionIgnorer = collisionIgnorer;
        _onDestroyed = OnDestroyed;
    }

    public AbilityType AbilityType { get; }

    public bool TryUse()
    {
        // The checks run in order and stop at the first failure. Spawning comes last, so a missed
        // ray or a point outside the cells never reaches the grid service.
        if (!AbilityPlacementRay.TryFindAreaUnderPlayer(_raycastService, _playerProvider, out var hit, out var area)
            || !area.TryWorldToCell(hit.Point, out var cell)
            || !_gridSpawnService.TrySpawn(GridObjectType.AutoTurret, area, cell, out var spawned, _autoTurretRoot))
            return false;

        var turret = spawned.GetComponent<AutoTurret>()
            ?? throw new InvalidOperationException("GridSpawnableObject doesn't have an AutoTurret component.");
        // The bullet spawner may be null here, when the strategy was built without one.
        turret.Initialize(_autoTurretBulletSpawner);
        _collisionIgnorer.IgnorePlayerCollisions(turret, _playerProvider.PlayerTransform);
        turret.Destroyed += _onDestroyed;
        return true;
    }

    private void OnDestroyed(AutoTurret turret)
    {
        var gridObject = turret.GetComponent<GridSpawnableObject>()
            ?? throw new InvalidOperationException("AutoTurret doesn't have a GridSpawnableObject component");
        if (!_gridSpawnService.TryRelease(GridObjectType.AutoTurret, gridObject.AreaId, gridObject.Cell))
            throw new InvalidOperationException("AutoTurret cannot be released in Pool");
        // Without this removal, a turret object used again would call the handler twice for one
        // destruction.
        turret.Destroyed -= _onDestroyed;
        turret.Dispose();
    }
}
