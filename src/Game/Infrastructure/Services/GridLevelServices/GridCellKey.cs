using Engine.Mathematics;

namespace Game.Infrastructure.Services.GridLevelServices;

/// <summary>One cell of one spawn grid area; equal when the area ids and the cells are equal.</summary>
public readonly record struct GridCellKey(string AreaId, Vector2Int Cell)
{
    public override string ToString() => $"{AreaId}: {Cell}";
}
