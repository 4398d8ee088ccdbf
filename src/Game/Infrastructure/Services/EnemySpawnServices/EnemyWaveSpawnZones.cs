using System.Numerics;
using Engine.Core;

namespace Game.Infrastructure.Services.EnemySpawnServices;

/// <summary>The scene's spawn areas: a spawn position is a free point of a zone picked at random.</summary>
public sealed class EnemyWaveSpawnZones : Component
{
    public const int DEFAULT_MAX_ZONE_ATTEMPTS = 10;

    private int _maxZoneAttempts = DEFAULT_MAX_ZONE_ATTEMPTS;

    internal EnemyWaveSpawnZone?[] SpawnZones { get; set; } = [];

    /// <summary>Tries random zones, a missing zone or one without a free point counting as an attempt.</summary>
    public bool TryGetSpawnPosition(out Vector3 spawnPosition)
    {
        spawnPosition = Vector3.Zero;
        if (SpawnZones.Length == 0)
            return false;
        for (var attempt = 0; attempt < _maxZoneAttempts; attempt++)
        {
            var zone = SpawnZones[Random.Shared.Next(SpawnZones.Length)];
            if (zone is { IsDestroyed: false } && zone.TryGetRandomFreePosition(out spawnPosition))
                return true;
        }

        spawnPosition = Vector3.Zero;
        return false;
    }

}
