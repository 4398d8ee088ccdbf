using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine.Core;
using Engine.Navigation.Queries;
using Game.Content.Enemies;
using Game.EnemyAI;
using Game.EnemyAI.Behaviours;
using Game.Infrastructure.DI;
using Game.Infrastructure.Services.ContainerSpawnObjectProviders;
using Game.Infrastructure.Services.PlayerProviders;
using Game.Infrastructure.Services.StaticDataServices;
using Game.Infrastructure.Spawners;

namespace Game.Infrastructure.Services.EnemySpawnServices;

/// <summary>
/// The run's only source of enemies: one pool per enemy type under the "EnemyRoot" object, copies
/// made through the scene scope. A spawned enemy is snapped to the navigation mesh, given its
/// wave's stats and followed until its death has played out; then it is disposed and pooled again.
/// </summary>
public sealed class EnemySpawner : IEnemySpawner
{
    public const string EnemyRootName = "EnemyRoot";
    public const float SpawnNavMeshSampleDistance = 10f;

    private const int FirstWaveNumber = 1;

    private readonly IStaticDataService _staticDataService;
    private readonly IPlayerProvider _playerProvider;
    private readonly IRootSpawnContainerProvider _rootSpawnContainerProvider;
    private readonly EnemyWaveScalingService _waveScalingService;
    private readonly IObjectResolver? _container;
    private readonly Dictionary<EnemyType, Spawner<Enemy>> _spawners = new();
    private readonly Action<Enemy> _onEnemyDied;
    private readonly Action<Enemy> _onEnemyDamaged;
    private GameObject? _enemyRoot;
    private bool _isInitialized;

    /// <param name="container">The scope the pooled copies are made through, or none for plain copies.</param>
    public EnemySpawner(
        IStaticDataService staticDataService,
        IPlayerProvider playerProvider,
        IRootSpawnContainerProvider rootSpawnContainerProvider,
        EnemyWaveScalingService waveScalingService,
        IObjectResolver? container)
    {
        _staticDataService = staticDataService;
        _playerProvider = playerProvider;
        _rootSpawnContainerProvider = rootSpawnContainerProvider;
        _waveScalingService = waveScalingService;
        _container = container;
        _onEnemyDied = OnEnemyDied;
        _onEnemyDamaged = OnEnemyDamaged;
    }

    public event Action<Enemy>? EnemyDied;

    public event Action<Enemy>? EnemyDamaged;

    public void Initialize()
    {
        if (_isInitialized)
            return;
        var container = _rootSpawnContainerProvider.RootSpawnContainer;
        _enemyRoot = new GameObject(EnemyRootName);
        _enemyRoot.Transform.SetParent(container, worldPositionStays: false);
        PrepareEnemyModels();
        WarmPools();
        RehearseLives();
        _isInitialized = true;
    }

    public Enemy Spawn(EnemyType enemyType, Vector3 position) => Spawn(enemyType, position, FirstWaveNumber);

    public Enemy Spawn(EnemyType enemyType, Vector3 position, int waveNumber) =>
        TrySpawn(enemyType, position, waveNumber, out var enemy)
            ? enemy
            : throw new InvalidOperationException($"Cannot spawn enemy type {enemyType}.");

    public void Prewarm(EnemyType enemyType, int count)
    {
        if (_staticDataService.TryGetEnemyConfig(enemyType, out var config))
            SpawnerFor(enemyType, config).Prewarm(count);
    }

    public bool CanSpawn(EnemyType enemyType) => _staticDataService.TryGetEnemyConfig(enemyType, out _);

    public bool TrySpawn(EnemyType enemyType, Vector3 position, [NotNullWhen(true)] out Enemy? enemy) =>
        TrySpawn(enemyType, position, FirstWaveNumber, out enemy);

    public bool TrySpawn(EnemyType enemyType, Vector3 position, int waveNumber, [NotNullWhen(true)] out Enemy? enemy)
    {
        enemy = null;
        if (!_staticDataService.TryGetEnemyConfig(enemyType, out var config)
            || !NavMesh.SamplePosition(position, out var hit, SpawnNavMeshSampleDistance, NavMesh.AllAreas))
            return false;

        var stats = _waveScalingService.CreateStats(config, waveNumber)!;
        enemy = SpawnerFor(enemyType, config).Spawn(hit.Position, Quaternion.Identity);
        enemy.Died -= _onEnemyDied;
        enemy.Damaged -= _onEnemyDamaged;
        enemy.Died += _onEnemyDied;
        enemy.Damaged += _onEnemyDamaged;
        enemy.Initialize(_playerProvider, stats, hit.Position);
        return true;
    }

    private Spawner<Enemy> SpawnerFor(EnemyType enemyType, EnemyConfig config)
    {
        if (_spawners.TryGetValue(enemyType, out var spawner))
            return spawner;
        spawner = new Spawner<Enemy>(config.Prefab, _enemyRoot?.Transform, _container);
        _spawners.Add(enemyType, spawner);
        return spawner;
    }

    private void OnEnemyDamaged(Enemy enemy) => EnemyDamaged?.Invoke(enemy);

    private void OnEnemyDied(Enemy enemy)
    {
        enemy.Died -= _onEnemyDied;
        enemy.Damaged -= _onEnemyDamaged;
        if (!_spawners.TryGetValue(enemy.Type, out var spawner))
            throw new InvalidOperationException($"{nameof(EnemySpawner)} has no spawner for {nameof(EnemyType)} {enemy.Type}.");
        EnemyDied?.Invoke(enemy);
        enemy.Dispose();
        spawner.Despawn(enemy);
    }

    /// <summary>
    /// Fills each configured type's pool with as many idle copies as the first wave may have alive,
    /// so that building enemies (their model hierarchies, colliders and agents) happens while the
    /// run loads rather than in the frames of the first wave's spawns.
    /// </summary>
    private void WarmPools()
    {
        var count = _staticDataService.EnemyWaveConfig.GetMaxActiveEnemies(FirstWaveNumber);
        foreach (var enemyType in Enum.GetValues<EnemyType>())
        {
            if (enemyType != EnemyType.Unknown && _staticDataService.TryGetEnemyConfig(enemyType, out var config))
                SpawnerFor(enemyType, config).Prewarm(count);
        }
    }

    /// <summary>
    /// Lives one step of one enemy of each type next to the player and ends it at once, while the run
    /// loads and before any frame shows it: the first wave's spawns then find the code of a life (its
    /// placing, path questions and health bar) ready instead of preparing it in their frames.
    /// </summary>
    private void RehearseLives()
    {
        if (!PlayerTransformReader.TryGetPlayer(_playerProvider, out var player) ||
            !NavMesh.SamplePosition(player.Position, out var hit, SpawnNavMeshSampleDistance, NavMesh.AllAreas))
            return;
        foreach (var (enemyType, spawner) in _spawners)
        {
            var stats = _waveScalingService.CreateStats(_staticDataService.GetEnemyConfig(enemyType), FirstWaveNumber)!;
            var enemy = spawner.Spawn(hit.Position, Quaternion.Identity);
            enemy.Initialize(_playerProvider, stats, hit.Position);
            enemy.Runtime?.Tick(0f, 0d);
            enemy.Dispose();
            spawner.Despawn(enemy);
        }
    }

    /// <summary>Builds each configured type's model assets at the start of the run rather than in the frame of its first spawn.</summary>
    private void PrepareEnemyModels()
    {
        foreach (var enemyType in Enum.GetValues<EnemyType>())
        {
            if (enemyType != EnemyType.Unknown && _staticDataService.TryGetEnemyConfig(enemyType, out _))
                EnemyModelFactory.Prepare(enemyType);
        }
    }
}
