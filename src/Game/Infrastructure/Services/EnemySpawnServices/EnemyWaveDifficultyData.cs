namespace Game.Infrastructure.Services.EnemySpawnServices;

/// <summary>Wave 1's size, pace and alive-at-once cap, and the enemy types that may appear.</summary>
public sealed class EnemyWaveDifficultyData
{
    private EnemyWaveEnemyWeightData?[]? _enemyWeights = [];
    private float _spawnInterval = 0.5f;
    private int _enemiesInWave = 5;
    private int _maxActiveEnemies = 3;

    /// <summary>The enemy types that may appear, in table order; entries may be missing.</summary>
    public IReadOnlyList<EnemyWaveEnemyWeightData?> EnemyWeights => _enemyWeights ?? [];

    /// <summary>Seconds between spawns in wave 1.</summary>
    public float SpawnInterval => _spawnInterval;

    public int EnemiesInWave => _enemiesInWave;

    public int MaxActiveEnemies => _maxActiveEnemies;
}
