/*
 * Runs a mine from laying to reuse. TryUse casts the ray, spawns at the hit point, makes the
 * shared explosion spawner if there is none yet, then initializes the mine and subscribes to its
 * Destroyed event. OnDestroyed clears the mine's explosion state and releases it through its grid
 * component. Explosions come from a separate spawner with its own root, so they do not depend on
 * the mine that set them off.
 */
using Game.Abilities.Landmines;
using Game.Infrastructure.Services.AudioServices;
using Game.Infrastructure.Services.ContainerSpawnObjectProviders;
using Game.Infrastructure.Services.GridLevelServices;
using Game.Infrastructure.Services.PlayerProviders;
using Game.Infrastructure.Services.RaycastServices;
using Game.Infrastructure.Spawners;

namespace Game.Infrastructure.Services.AbilityServices.Strategies;

/// <summary>
/// Lays a landmine at the point under the player (no cell: mines may overlap and never block a
/// cell); the explosion pool is made from the first mine's template. An exploded mine goes back
/// to its pool at once while its explosion plays on.
/// </summary>
public sealed class LandmineAbilityStrategy : IAbilityStrategy
{
    public const string LandmineSpawnableObjectRootName = "LandmineSpawnableObjects";
    public const string LandmineExplosionEffectsRootName = "LandmineExplosionEffects";
    public const float RaycastDistance = AbilityPlacementRay.RaycastDistance;

    /// <summary>Explosions made with the first mine: enough for a chain of blasts.</summary>
    public const int WarmedExplosionEffects = 3;

    private readonly IGridSpawnService _gridSpawnService;
    private readonly IRaycastService _raycastService;
    private readonly IPlayerProvider _playerProvider;
    private readonly IGameSoundService _gameSoundService;
    private readonly PlacedAbilityRoot _parent;
    private readonly PlacedAbilityRoot _explosionEffectsParent;
    private readonly Action<Landmine> _onDestroyed;
    /// <summary>
    /// Null until the first mine is spawned, because the effect prefab is read from the mine
    /// itself. After that, every mine of this strategy shares it.
    /// </summary>
    private Spawner<LandmineExplosionEffect>? _explosionEffectSpawner;

    public LandmineAbilityStrategy(AbilityType abilityType, IGridSpawnService gridSpawnService, IRaycastService raycastService,
        IPlayerProvider playerProvider, IRootSpawnContainerProvider rootSpawnContainerProvider, IGameSoundService gameSoundService)
    {
        AbilityType = abilityType;
        _gridSpawnService = gridSpawnService;
        _raycastService = raycastService;
        _playerProvider = playerProvider;
        _gameSoundService = gameSoundService;
        _parent = new PlacedAbilityRoot(rootSpawnContainerProvider, LandmineSpawnableObjectRootName);
        _explosionEffectsParent = new PlacedAbilityRoot(rootSpawnContainerProvider, LandmineExplosionEffectsRootName);
        _onDestroyed = OnDestroyed;
    }

    public AbilityType AbilityType { get; }

    public bool TryUse()
    {
        // Both roots are fetched before the checks, so a refused use can still create them.
        var parent = _parent.Get();
        var effectsParent = _explosionEffectsParent.Get();
        // The area is still required, so a mine cannot be laid off the spawn grid, but the exact
        // hit point is used and no cell lookup can refuse it.
        if (!AbilityPlacementRay.TryFindAreaUnderPlayer(_raycastService, _playerProvider, out var hit, out var area)
            || !_gridSpawnService.TrySpawnAtPosition(GridObjectType.Landmine, area, hit.Point, out var spawned, parent))
            return false;

        var landmine = spawned.GetComponent<Landmine>()
            ?? throw new InvalidOperationException("GridSpawnableObject doesn't have a Landmine component.");
        // Only the first mine's prefab counts: later mines reuse this spawner without their own
        // prefab being read.
        if (_explosionEffectSpawner == null)
        {
            _explosionEffectSpawner = new Spawner<LandmineExplosionEffect>(
                landmine.ExplosionEffectPrefab ?? throw new InvalidOperationException("Landmine doesn't have ExplosionEffectPrefab."),
                effectsParent, container: null);
            _explosionEffectSpawner.WarmUp(WarmedExplosionEffects);
        }

        landmine.Initialize(_explosionEffectSpawner, _gameSoundService);
        landmine.Destroyed += _onDestroyed;
        return true;
    }

    private void OnDestroyed(Landmine landmine)
    {
        var gridObject = landmine.GetComponent<GridSpawnableObject>()
            ?? throw new InvalidOperationException("Landmine doesn't have a GridSpawnableObject component.");
        // Unsubscribing and resetting come before the release, since after it the mine may be
        // handed out again. A mine reused with IsExploded still true or old targets remembered
        // would start with the last blast's state.
        landmine.Destroyed -= _onDestroyed;
        landmine.IsExploded = false;
        landmine.ClearDamagedTargets();
        // Released by its grid object, not by area and cell as the other abilities are, because a
        // mine occupies no cell.
        if (!_gridSpawnService.TryRelease(GridObjectType.Landmine, gridObject))
            throw new InvalidOperationException("Landmine cannot be released in Pool.");
    }
}
