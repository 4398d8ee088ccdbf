using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Game.Infrastructure.Services.GridLevelServices;

/// <summary>Places pooled objects on spawn grid areas, keeps which cells are taken and recycles the objects.</summary>
public interface IGridSpawnService
{
    /// <summary>An object of the type in a free cell of the area, under the parent.</summary>
    bool TrySpawn(GridObjectType type, SpawnGridArea? area, Vector2Int cell, [NotNullWhen(true)] out GridSpawnableObject? spawnedObject, Transform? parent);

    /// <summary>An object of the type at a point of the area, taking no cell.</summary>
    bool TrySpawnAtPosition(GridObjectType type, SpawnGridArea? area, Vector3 position, [NotNullWhen(true)] out GridSpawnableObject? spawnedObject,
        Transform? parent);

    /// <summary>Frees the cell and returns its object to the type's pool.</summary>
    bool TryRelease(GridObjectType gridObjectType, string areaId, Vector2Int cell);

    /// <summary>Returns the object to the type's pool, freeing its cell if it has one.</summary>
    bool TryRelease(GridObjectType gridObjectType, GridSpawnableObject? spawnedObject);

    bool IsOccupied(SpawnGridArea? area, Vector2Int cell);
}
