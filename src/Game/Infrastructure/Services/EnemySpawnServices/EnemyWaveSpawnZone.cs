using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Navigation.Queries;
using Engine.Physics;

namespace Game.Infrastructure.Services.EnemySpawnServices;

/// <summary>
/// A rectangle of ground where enemies may appear, placed, turned and scaled by its transform: a
/// random point of it, snapped to the navigation mesh, that no blocking collider overlaps.
/// </summary>
public sealed class EnemyWaveSpawnZone : Component
{
    public const float DEFAULT_ZONE_SIZE_X = 5f;
    public const float DEFAULT_ZONE_SIZE_Z = 5f;
    /// <summary>
    /// Wide enough for the widest enemy (the boss, radius 1) beside the player's capsule: an enemy
    /// that appeared overlapping the player would press the character down through the ground.
    /// </summary>
    public const float DEFAULT_SPAWN_CHECK_RADIUS = 1.3f;
    public const int DEFAULT_MAX_POSITION_ATTEMPTS = 20;
    public const float DEFAULT_NAVMESH_SAMPLE_DISTANCE = 2f;

    private float _spawnCheckRadius = DEFAULT_SPAWN_CHECK_RADIUS;

    private int _maxPositionAttempts = DEFAULT_MAX_POSITION_ATTEMPTS;
    private bool _useNavMesh = true;
    private float _navMeshSampleDistance = DEFAULT_NAVMESH_SAMPLE_DISTANCE;

    /// <summary>Width along the local x axis and depth along the local z axis.</summary>
    internal Vector2 Size { get; set; } = new(DEFAULT_ZONE_SIZE_X, DEFAULT_ZONE_SIZE_Z);
    internal int BlockedSpawnLayers { get; set; }

    /// <summary>A free point of the zone was handed out: an enemy is about to appear here.</summary>
    public event Action? PositionTaken;

    public bool TryGetRandomFreePosition(out Vector3 spawnPosition)
    {
        var random = RandomSource.Current;
        for (var attempt = 0; attempt < _maxPositionAttempts; attempt++)
        {
            var local = new Vector3((random.NextSingle() - 0.5f) * Size.X, 0f, (random.NextSingle() - 0.5f) * Size.Y);
            var candidate = Transform.TransformPoint(local);
            if (_useNavMesh)
            {
                if (!NavMesh.SamplePosition(candidate, out var hit, _navMeshSampleDistance, NavMesh.AllAreas))
                    continue;
                candidate = hit.Position;
            }

            if (Physics.CheckSphere(candidate, _spawnCheckRadius, BlockedSpawnLayers, QueryTriggerInteraction.Ignore))
                continue;
            spawnPosition = candidate;
            PositionTaken?.Invoke();
            return true;
        }

        spawnPosition = Vector3.Zero;
        return false;
    }

}
