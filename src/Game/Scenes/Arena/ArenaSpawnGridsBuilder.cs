using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;
using Engine.Rendering;
using Game.Infrastructure.Services.GridLevelServices;

namespace Game.Scenes.Arena;

/// <summary>
/// The spawn grids of the arena, marked on the floor with an amber tint and cell lines: a strip in front of every
/// gate, across the enemies' way in, where a row of barricades turns the stream aside and turrets
/// cover the way round; and a wide square in the middle, between the central barriers, where the
/// player can build a stand. Barricades can be broken, so no layout walls anybody in for good.
/// </summary>
public static class ArenaSpawnGridsBuilder
{
    public const float CellSize = 1.5f;
    public const float GateGridDistance = 21f;
    public static readonly Vector2Int GateGridCells = new(8, 2);
    public static readonly Vector2Int CentralGridCells = new(10, 9);

    private const float PlateThickness = 0.24f;
    private const float PlateTopAboveFloor = 0.02f;
    private const float LineWidth = 0.06f;

    private static readonly Material LineMaterial = new("Spawn Grid Line", new Color(0.92f, 0.52f, 0.08f, 0.6f)) { Unlit = true, Transparent = true };
    private static readonly Material FillMaterial = new("Spawn Grid Fill", new Color(0.95f, 0.6f, 0.1f, 0.12f)) { Unlit = true, Transparent = true };

    public static IReadOnlyList<SpawnGridArea> Build(Transform parent)
    {
        var root = new GameObject("Spawn Grid Areas", parent);
        var areas = new List<SpawnGridArea>();
        foreach (var spawnPoint in ArenaLayout.EnemySpawnPoints)
        {
            var outward = Vector3.Normalize(spawnPoint);
            var yaw = MathF.Atan2(outward.X, outward.Z) * Mathf.Rad2Deg;
            areas.Add(Area(root.Transform, $"Gate Grid {areas.Count}", outward * GateGridDistance, yaw, GateGridCells));
        }

        areas.Add(Area(root.Transform, "Central Grid", Vector3.Zero, 0f, CentralGridCells));
        return areas;
    }

    private static SpawnGridArea Area(Transform parent, string name, Vector3 center, float yaw, Vector2Int cells)
    {
        var areaObject = new GameObject(name, parent) { Layer = GameLayers.SpawnGrid };
        areaObject.Transform.SetPositionAndRotation(new Vector3(center.X, PlateTopAboveFloor, center.Z), Rotations.Euler(0f, yaw, 0f));
        var size = new Vector3(cells.X * CellSize, PlateThickness, cells.Y * CellSize);
        var box = areaObject.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, -PlateThickness * 0.5f, 0f);
        box.IsTrigger = true;
        var area = areaObject.AddComponent<SpawnGridArea>();
        area.AreaId = name;
        area.CellSize = new Vector2(CellSize, CellSize);
        area.BoxCollider = box;
        MarkCells(areaObject.Transform, size, cells);
        return area;
    }

    private static void MarkCells(Transform area, Vector3 size, Vector2Int cells)
    {
        Mark(area, "Grid Fill", FillMaterial, Vector3.Zero, new Vector3(size.X, 0.01f, size.Z));
        for (var column = 0; column <= cells.X; column++)
            Mark(area, "Grid Line", LineMaterial, new Vector3(-size.X * 0.5f + column * CellSize, 0.002f, 0f), new Vector3(LineWidth, 0.01f, size.Z));
        for (var row = 0; row <= cells.Y; row++)
            Mark(area, "Grid Line", LineMaterial, new Vector3(0f, 0.002f, -size.Z * 0.5f + row * CellSize), new Vector3(size.X, 0.01f, LineWidth));
    }

    private static void Mark(Transform area, string name, Material material, Vector3 localPosition, Vector3 scale)
    {
        var mark = new GameObject(name, area);
        mark.Transform.LocalPosition = localPosition + new Vector3(0f, 0.005f, 0f);
        mark.Transform.LocalScale = scale;
        var renderer = mark.AddComponent<MeshRenderer>();
        renderer.Mesh = Primitives.Cube;
        renderer.Material = material;
        renderer.CastShadows = false;
        renderer.ReceiveShadows = false;
    }
}
