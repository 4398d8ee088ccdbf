using Game.EnemyAI;

namespace Game.Infrastructure.Services.EnemySpawnServices;

/// <summary>
/// Spawns a wave's enemies one at a time, an interval apart, while the alive-at-once cap allows;
/// the interval's timer stands still while the cap is reached. A failed attempt waits a full interval.
/// </summary>
public sealed class EnemyWaveSpawnCycle
{
    private readonly IEnemySpawner _enemySpawner;
    private readonly EnemyWaveSpawnZones? _spawnZones;
    private readonly EnemyWaveSpawnPlanner _spawnPlanner;
    private readonly Func<EnemyType, bool> _canSpawn;
    private float _spawnTimer;

    public EnemyWaveSpawnCycle(IEnemySpawner enemySpawner, EnemyWaveSpawnZones? spawnZones, EnemyWaveSpawnPlanner spawnPlanner)
    {
        _enemySpawner = enemySpawner;
        _spawnZones = spawnZones;
        _spawnPlanner = spawnPlanner;
        _canSpawn = enemySpawner.CanSpawn;
    }

    /// <summary>A new wave: the first enemy is due at once and the planner owes the wave's guaranteed types.</summary>
    public void Reset(EnemyWaveDifficultyData? difficultyData, int waveNumber)
    {
        _spawnTimer = 0f;
        _spawnPlanner.Reset(difficultyData, waveNumber);
    }

    public void Tick(float deltaTime, int waveNumber, EnemyWaveDifficultyData? difficultyData, EnemyWaveProgress progress,
        float spawnInterval, int maxActiveEnemies)
    {
        if (difficultyData == null || !progress.CanSpawn(maxActiveEnemies))
            return;
        _spawnTimer -= deltaTime;
        if (_spawnTimer > 0f)
            return;
        if (TrySpawnEnemy(difficultyData, waveNumber))
            progress.RegisterSpawnedEnemy();
        _spawnTimer = spawnInterval;
    }

    /// <summary>A free zone position, a planned type, and the spawner's consent; a guaranteed type used up on a refusal stays used.</summary>
    public bool TrySpawnEnemy(EnemyWaveDifficultyData? difficultyData, int waveNumber) =>
        _spawnZones is { IsDestroyed: false }
        && _spawnZones.TryGetSpawnPosition(out var position)
        && _spawnPlanner.TryGetEnemyType(difficultyData, waveNumber, _canSpawn, out var enemyType)
        && _enemySpawner.TrySpawn(enemyType, position, waveNumber, out _);
}
