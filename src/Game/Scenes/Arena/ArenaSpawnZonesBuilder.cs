using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.Infrastructure.Services.EnemySpawnServices;

namespace Game.Scenes.Arena;

/// <summary>
/// One spawn zone just inside each gate of the arena, wide along its wall and shallow towards the
/// middle, so that enemies appear on the walkable ground by the gates and never inside a wall or
/// on top of another enemy or the player. Each gate's lamp flares as an enemy comes through.
/// </summary>
public static class ArenaSpawnZonesBuilder
{
    private static readonly Vector2 ZoneSize = new(5f, 3f);

    private static int BlockedSpawnLayers => (1 << GameLayers.Enemy) | (1 << GameLayers.Player) | (1 << GameLayers.Obstacle);

    public static EnemyWaveSpawnZones Build(Transform parent, IReadOnlyList<Light> gateLamps)
    {
        var root = new GameObject("Enemy Wave Spawn Zones", parent);
        var zones = new EnemyWaveSpawnZone?[ArenaLayout.EnemySpawnPoints.Count];
        for (var i = 0; i < zones.Length; i++)
        {
            var point = ArenaLayout.EnemySpawnPoints[i];
            var zone = new GameObject($"Enemy Wave Spawn Zone {i}", root.Transform);
            zone.Transform.SetPositionAndRotation(point, Rotations.LookRotation(-Vector3.Normalize(point)));
            var spawnZone = zone.AddComponent<EnemyWaveSpawnZone>();
            spawnZone.Size = ZoneSize;
            spawnZone.BlockedSpawnLayers = BlockedSpawnLayers;
            zones[i] = spawnZone;
            var beacon = zone.AddComponent<EnemyGateBeacon>();
            beacon.Zone = spawnZone;
            beacon.Lamp = gateLamps[i];
        }

        var spawnZones = root.AddComponent<EnemyWaveSpawnZones>();
        spawnZones.SpawnZones = zones;
        return spawnZones;
    }
}
