/*
 * Puts grid objects on spawn areas and takes them back, using one spawner per type and a map from
 * area id and cell to the object there. Both spawn methods finish their checks before they take a
 * copy, lift it along the surface normal and record its area in it. Only TrySpawn writes the map,
 * so objects from TrySpawnAtPosition never make a cell occupied. Releasing clears the object's
 * record and hands it to Despawn; callers must pass the type used to spawn it, because the object
 * does not store one.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Game.Infrastructure.DI;
using Game.Infrastructure.Services.StaticDataServices;
using Game.Infrastructure.Spawners;

namespace Game.Infrastructure.Services.GridLevelServices;

/// <summary>
/// The run's grid placement: one pool per grid object type, copied through the run scope so that
/// placed objects receive their collaborators, and the map of taken cells. Refusals answer false
/// and log nothing.
/// </summary>
public sealed class GridSpawnService : IGridSpawnService
{
    private static readonly GridObjectType[] PooledTypes = [GridObjectType.Landmine, GridObjectType.Barricade, GridObjectType.AutoTurret];

    /// <summary>Copies of each kind made when the run starts, so the first purchases copy nothing mid-fight.</summary>
    public const int WarmedCopiesPerType = 3;

    private readonly IStaticDataService _staticDataService;
    /// <summary>
    /// The area id is part of the key, so equal cell coordinates in two areas with different ids do
    /// not collide.
    /// </summary>
    private readonly Dictionary<GridCellKey, GridSpawnableObject> _occupiedCells = new();
    private readonly Dictionary<GridObjectType, Spawner<GridSpawnableObject>> _spawners = new();

    /// <exception cref="KeyNotFoundException">A pooled type has no grid definition.</exception>
    public GridSpawnService(IStaticDataService staticDataService, IObjectResolver resolver)
    {
        _staticDataService = staticDataService;
        foreach (var type in PooledTypes)
        {
            var prefab = staticDataService.GetGridSpawnDefinition(type).Prefab;
            // A type without a prefab gets no spawner, so later spawns of it answer false instead
            // of the constructor failing.
            if (prefab == null)
                continue;
            var spawner = new Spawner<GridSpawnableObject>(prefab, parent: null, resolver);
            spawner.WarmUp(WarmedCopiesPerType);
            _spawners.Add(type, spawner);
        }
    }

    public bool TrySpawn(GridObjectType type, SpawnGridArea? area, Vector2Int cell, [NotNullWhen(true)] out GridSpawnableObject? spawnedObject,
        Transform? parent)
    {
        spawnedObject = null;
        // An area without a box collider has a zero grid and refuses every cell. A 5 by 3 box with
        // 2 by 1 cells has 2 columns and 3 rows, so cell (2, 0) is refused.
        if (!HasId(area) || !area.IsInside(cell))
            return false;
        var key = new GridCellKey(area.AreaId, cell);
        if (_occupiedCells.ContainsKey(key))
            return false;
        var definition = _staticDataService.GetGridSpawnDefinition(type);
        // Last refusal before a copy leaves the pool, so a false answer never strands an object.
        if (!_spawners.TryGetValue(type, out var spawner) || !area.TryGetCellCenterWorld(cell, out var center))
            return false;

        // The offset follows the area's normal, so it also holds on tilted areas: with up (0, 1,
        // 0), centre (3, 1, 2) and offset 0.5 give (3, 1.5, 2).
        spawnedObject = spawner.Spawn(center + area.SurfaceNormal * definition.YOffset, RotationOf(definition, area), parent);
        spawnedObject.Initialize(area.AreaId, cell);
        _occupiedCells.Add(key, spawnedObject);
        return true;
    }

    public bool TrySpawnAtPosition(GridObjectType type, SpawnGridArea? area, Vector3 position, [NotNullWhen(true)] out GridSpawnableObject? spawnedObject,
        Transform? parent)
    {
        spawnedObject = null;
        if (!HasId(area) || !_spawners.TryGetValue(type, out var spawner))
            return false;
        var definition = _staticDataService.GetGridSpawnDefinition(type);

        // The position is used as given, without a check against the box or the taken cells.
        spawnedObject = spawner.Spawn(position + area.SurfaceNormal * definition.YOffset, RotationOf(definition, area), parent);
        spawnedObject.InitializeFree(area.AreaId);
        return true;
    }

    public bool TryRelease(GridObjectType gridObjectType, string areaId, Vector2Int cell)
    {
        if (string.IsNullOrEmpty(areaId))
            return false;
        var key = new GridCellKey(areaId, cell);
        if (!_occupiedCells.Remove(key, out var occupant))
            return false;
        // The cell is already free here; an occupant destroyed in the meantime is not returned to
        // its pool.
        if (!occupant.IsDestroyed)
        {
            occupant.Clear();
            Despawn(gridObjectType, occupant);
        }

        return true;
    }

    public bool TryRelease(GridObjectType gridObjectType, GridSpawnableObject? spawnedObject)
    {
        if (spawnedObject == null)
            return false;
        // Must run before Clear, which wipes the area id and cell that form the key.
        if (spawnedObject.HasCell && !string.IsNullOrEmpty(spawnedObject.AreaId))
            _occupiedCells.Remove(new GridCellKey(spawnedObject.AreaId, spawnedObject.Cell));
        spawnedObject.Clear();
        Despawn(gridObjectType, spawnedObject);
        return true;
    }

    public bool IsOccupied(SpawnGridArea? area, Vector2Int cell) =>
        area != null && _occupiedCells.ContainsKey(new GridCellKey(area.AreaId, cell));

    private void Despawn(GridObjectType type, GridSpawnableObject spawnedObject)
    {
        // Without a spawner for the type, the object is only deactivated.
        if (_spawners.TryGetValue(type, out var spawner))
            spawner.Despawn(spawnedObject);
        else
            spawnedObject.GameObject.SetActive(false);
    }

    private static bool HasId([NotNullWhen(true)] SpawnGridArea? area) => area != null && !string.IsNullOrWhiteSpace(area.AreaId);

    private static Quaternion RotationOf(GridSpawnDefinition definition, SpawnGridArea area) =>
        definition.UseAreaRotation ? area.SurfaceRotation : Quaternion.Identity;
}
