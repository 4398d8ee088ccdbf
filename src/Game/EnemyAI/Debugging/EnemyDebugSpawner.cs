using System.Numerics;
using Engine.Diagnostics;
using Engine.Input;
using Engine.Mathematics;
using Game.EnemyAI.Behaviours;
using Game.Infrastructure.DI;
using Game.Infrastructure.Services.ContainerSpawnObjectProviders;
using Game.Infrastructure.Services.PlayerProviders;
using Game.Infrastructure.Services.StaticDataServices;
using Game.Infrastructure.Spawners;

namespace Game.EnemyAI.Debugging;

/// <summary>
/// A stand-in for the wave playback in the run scene: F5 sends one enemy of each type in, each
/// through its own spawn point, with its type's unscaled stats. Enemies come from one pool per type
/// and go back to it when their death has played out.
/// </summary>
public sealed class EnemyDebugSpawner : ITickable, IDisposable
{
    public const Key SpawnKey = Key.F5;

    private static readonly EnemyType[] SpawnedTypes = [EnemyType.Regular, EnemyType.Strong, EnemyType.Speedster, EnemyType.Boss];

    private readonly IStaticDataService _staticData;
    private readonly IPlayerProvider _playerProvider;
    private readonly IRootSpawnContainerProvider _spawnContainer;
    private readonly IObjectResolver _resolver;
    private readonly IReadOnlyList<Vector3> _spawnPoints;
    private readonly Dictionary<EnemyType, Spawner<Enemy>> _spawners = new();
    private readonly List<Enemy> _active = new();

    public EnemyDebugSpawner(IStaticDataService staticData, IPlayerProvider playerProvider, IRootSpawnContainerProvider spawnContainer,
        IObjectResolver resolver, IReadOnlyList<Vector3> spawnPoints)
    {
        if (spawnPoints.Count == 0)
            throw new ArgumentException("EnemyDebugSpawner needs at least one spawn point.", nameof(spawnPoints));
        _staticData = staticData;
        _playerProvider = playerProvider;
        _spawnContainer = spawnContainer;
        _resolver = resolver;
        _spawnPoints = spawnPoints;
    }

    /// <summary>The enemies out of their pools now.</summary>
    public IReadOnlyList<Enemy> Active => _active;

    public void Tick()
    {
        if (Input.GetKeyDown(SpawnKey))
            SpawnOneOfEach();
    }

    /// <summary>One enemy of every type, the i-th type at the i-th spawn point (wrapping round), facing the arena's centre.</summary>
    public void SpawnOneOfEach()
    {
        for (var i = 0; i < SpawnedTypes.Length; i++)
        {
            var type = SpawnedTypes[i];
            if (!_staticData.TryGetEnemyConfig(type, out var config))
            {
                Log.Warning($"EnemyDebugSpawner: enemy type {type} has no configuration.");
                continue;
            }

            Spawn(config, _spawnPoints[i % _spawnPoints.Count]);
        }
    }

    public void Dispose()
    {
        foreach (var enemy in _active)
            enemy.Died -= OnEnemyDied;
        _active.Clear();
    }

    private void Spawn(EnemyConfig config, Vector3 position)
    {
        var facing = HorizontalDistance.Flatten(-position);
        var rotation = facing.LengthSquared() > 1e-6f ? Rotations.LookRotation(facing) : Quaternion.Identity;
        var spawner = SpawnerFor(config);
        var enemy = spawner.Spawn(position, rotation);
        enemy.Died += OnEnemyDied;
        _active.Add(enemy);
        enemy.Initialize(_playerProvider, new EnemyRuntimeStats(config), position);
        if (!enemy.IsPlaced)
            Return(enemy);
    }

    private Spawner<Enemy> SpawnerFor(EnemyConfig config)
    {
        if (_spawners.TryGetValue(config.EnemyType, out var spawner))
            return spawner;
        _spawnContainer.TryGetRootSpawnContainer(out var parent);
        spawner = new Spawner<Enemy>(config.Prefab, parent, _resolver);
        _spawners.Add(config.EnemyType, spawner);
        return spawner;
    }

    private void OnEnemyDied(Enemy enemy) => Return(enemy);

    private void Return(Enemy enemy)
    {
        enemy.Died -= OnEnemyDied;
        _active.Remove(enemy);
        enemy.Dispose();
        _spawners[enemy.Type].Despawn(enemy);
    }
}
