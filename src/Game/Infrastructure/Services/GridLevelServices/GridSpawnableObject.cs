using Engine.Core;
using Engine.Mathematics;

namespace Game.Infrastructure.Services.GridLevelServices;

/// <summary>Remembers where a placed object stands: its area and, for objects that take one, its cell. Empty while pooled.</summary>
public sealed class GridSpawnableObject : Component
{
    public Vector2Int Cell { get; private set; }

    public string AreaId { get; private set; } = string.Empty;

    public bool HasCell { get; private set; }

    public void Initialize(string areaId, Vector2Int cell)
    {
        AreaId = areaId;
        Cell = cell;
        HasCell = true;
    }

    /// <summary>Placed on the area at a point of its own, taking no cell.</summary>
    public void InitializeFree(string areaId)
    {
        AreaId = areaId;
        Cell = Vector2Int.Zero;
        HasCell = false;
    }

    public void Clear()
    {
        AreaId = string.Empty;
        Cell = Vector2Int.Zero;
        HasCell = false;
    }
}
