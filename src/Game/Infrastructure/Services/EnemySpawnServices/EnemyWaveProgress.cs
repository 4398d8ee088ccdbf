namespace Game.Infrastructure.Services.EnemySpawnServices;

/// <summary>The current wave's number and how many of its enemies are still to come and alive.</summary>
public sealed class EnemyWaveProgress
{
    /// <summary>0 before the first wave.</summary>
    public int CurrentWaveNumber { get; private set; }

    public int NextWaveNumber => CurrentWaveNumber + 1;

    public int EnemiesLeftToSpawn { get; private set; }

    public int ActiveEnemiesCount { get; private set; }

    public void Reset()
    {
        CurrentWaveNumber = 0;
        EnemiesLeftToSpawn = 0;
        ActiveEnemiesCount = 0;
    }

    /// <summary>The next wave begins with none alive and its enemies (a negative count as 0) to come.</summary>
    public void BeginWave(int enemiesInWave)
    {
        ActiveEnemiesCount = 0;
        CurrentWaveNumber = NextWaveNumber;
        EnemiesLeftToSpawn = Math.Max(0, enemiesInWave);
    }

    public void RegisterSpawnedEnemy()
    {
        EnemiesLeftToSpawn = Math.Max(0, EnemiesLeftToSpawn - 1);
        ActiveEnemiesCount++;
    }

    public void RegisterEnemyDied() => ActiveEnemiesCount = Math.Max(0, ActiveEnemiesCount - 1);

    public bool IsWaveCleared() => EnemiesLeftToSpawn <= 0 && ActiveEnemiesCount <= 0;

    public bool CanSpawn(int maxActiveEnemies) => EnemiesLeftToSpawn > 0 && ActiveEnemiesCount < maxActiveEnemies;
}
