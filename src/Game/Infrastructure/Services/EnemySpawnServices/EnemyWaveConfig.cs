namespace Game.Infrastructure.Services.EnemySpawnServices;

/// <summary>How waves grow with their number: enemies per wave, alive-at-once cap, spawn pace and pauses.</summary>
public sealed class EnemyWaveConfig
{
    private EnemyWaveDifficultyData? _baseDifficulty = null;
    private int _additionalEnemiesPerWave = 0;
    private int _additionalActiveEnemiesEveryWaves = 2;
    private int _additionalActiveEnemiesPerStep = 1;
    private int _maxActiveEnemiesLimit = 24;
    private float _spawnIntervalDecreasePerWave = 0f;
    private float _minSpawnInterval = 0.45f;
    private int _nextWaveCountdownSeconds = 5;
    private float _waveClearedPauseSeconds = 1.5f;

    /// <summary>The difficulty record used for every wave, or none.</summary>
    public EnemyWaveDifficultyData? BaseDifficulty => _baseDifficulty;

    public int AdditionalEnemiesPerWave => _additionalEnemiesPerWave;

    public int AdditionalActiveEnemiesEveryWaves => _additionalActiveEnemiesEveryWaves;

    public int AdditionalActiveEnemiesPerStep => _additionalActiveEnemiesPerStep;

    public int MaxActiveEnemiesLimit => _maxActiveEnemiesLimit;

    public float SpawnIntervalDecreasePerWave => _spawnIntervalDecreasePerWave;

    public float MinSpawnInterval => _minSpawnInterval;

    public int NextWaveCountdownSeconds => _nextWaveCountdownSeconds;

    public float WaveClearedPauseSeconds => _waveClearedPauseSeconds;
}
