/*
 * Handles a barricade from placement to release. TryUse finds the cell under the player, has the
 * grid service spawn into it, then prepares the barricade and listens for its destruction.
 * OnDestroyed answers that event by releasing the same cell, taken from the barricade's grid
 * component, so the strategy needs no record of what it placed. Spawned barricades are grouped
 * under a root that is looked up anew on each use.
 */
using Game.Abilities;
using Game.Abilities.Barricades;
using Game.Infrastructure.Services.ContainerSpawnObjectProviders;
using Game.Infrastructure.Services.GridLevelServices;
using Game.Infrastructure.Services.PlayerProviders;
using Game.Infrastructure.Services.RaycastServices;

namespace Game.Infrastructure.Services.AbilityServices.Strategies;

/// <summary>Puts a barricade in the free cell under the player; a destroyed barricade frees its cell and goes back to its pool.</summary>
public sealed class BarricadeAbilityStrategy : IAbilityStrategy
{
    public const float RaycastDistance = AbilityPlacementRay.RaycastDistance;
    public const string BarricadeSpawnableObjectRootName = "BarricadeSpawnableObjects";

    private readonly IGridSpawnService _gridSpawnService;
    private readonly IRaycastService _raycastService;
    private readonly IPlayerProvider _playerProvider;
    private readonly AbilityPlayerCollisionIgnorer _collisionIgnorer;
    private readonly PlacedAbilityRoot _parent;
    private readonly Action<Barricade> _onDestroyed;

    public BarricadeAbilityStrategy(AbilityType abilityType, IGridSpawnService gridSpawnService, IRaycastService raycastService,
        IPlayerProvider playerProvider, IRootSpawnContainerProvider rootSpawnContainerProvider, AbilityPlayerCollisionIgnorer collisionIgnorer)
    {
        AbilityType = abilityType;
        _gridSpawnService = gridSpawnService;
        _raycastService = raycastService;
        _playerProvider = playerProvider;
        _collisionIgnorer = collisionIgnorer;
        _parent = new PlacedAbilityRoot(rootSpawnContainerProvider, BarricadeSpawnableObjectRootName);
        _onDestroyed = OnDestroyed;
    }

    public AbilityType AbilityType { get; }

    public bool TryUse()
    {
        // Asking on each use, not keeping the transform, lets the root be rebuilt if it was
        // destroyed in between. It also means the root exists even after a refused use.
        var parent = _parent.Get();
        // Any failed step ends the use with false. The spawn is tried last, once both area and
        // cell are known.
        if (!AbilityPlacementRay.TryFindAreaUnderPlayer(_raycastService, _playerProvider, out var hit, out var area)
            || !area.TryWorldToCell(hit.Point, out var cell)
            || !_gridSpawnService.TrySpawn(GridObjectType.Barricade, area, cell, out var spawned, parent))
            return false;

        var barricade = spawned.GetComponent<Barricade>()
            ?? throw new InvalidOperationException("GridSpawnableObject doesn't have a Barricade component.");
        barricade.Initialize();
        _collisionIgnorer.IgnorePlayerCollisions(barricade, _playerProvider.PlayerTransform);
        // Each placement adds one subscription, and OnDestroyed takes it off again, so a reused
        // barricade reports its destruction once.
        barricade.Destroyed += _onDestroyed;
        return true;
    }

    private void OnDestroyed(Barricade barricade)
    {
        var gridObject = barricade.GetComponent<GridSpawnableObject>()
            ?? throw new InvalidOperationException("Barricade doesn't have a GridSpawnableObject component");
        // Area and cell together identify what to release; a refusal throws, as the barricade
        // should still hold its cell.
        if (!_gridSpawnService.TryRelease(GridObjectType.Barricade, gridObject.AreaId, gridObject.Cell))
            throw new InvalidOperationException("Barricade cannot be released in Pool");
        barricade.Destroyed -= _onDestroyed;
        barricade.Dispose();
    }
}
