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

    /// <summary>The difficulty record of the wave: the base record for every wave.</summary>
    public EnemyWaveDifficultyData? GetDifficultyData(int waveNumber) => _baseDifficulty;

    /// <summary>Wave 1's count plus the per-wave addition for every later wave; 0 without a difficulty record.</summary>
    public int GetEnemiesCount(int waveNumber) =>
        _baseDifficulty == null ? 0 : _baseDifficulty.EnemiesInWave + _additionalEnemiesPerWave * WavesAfterFirst(waveNumber);

    /// <summary>The alive-at-once cap: wave 1's cap plus the stepped allowance, never above the limit.</summary>
    public int GetMaxActiveEnemies(int waveNumber) =>
        _baseDifficulty == null ? 0 : Math.Min(_baseDifficulty.MaxActiveEnemies + GetAdditionalActiveEnemies(waveNumber), _maxActiveEnemiesLimit);

    /// <summary>Wave 1's interval shortened per later wave, never below the minimum.</summary>
    public float GetSpawnInterval(int waveNumber) =>
        _baseDifficulty == null
            ? _minSpawnInterval
            : MathF.Max(_minSpawnInterval, _baseDifficulty.SpawnInterval - _spawnIntervalDecreasePerWave * WavesAfterFirst(waveNumber));

    /// <summary>One step of extra allowance for every completed group of waves after the first; 0 when steps are off.</summary>
    public int GetAdditionalActiveEnemies(int waveNumber) =>
        _additionalActiveEnemiesEveryWaves <= 0
            ? 0
            : WavesAfterFirst(waveNumber) / _additionalActiveEnemiesEveryWaves * _additionalActiveEnemiesPerStep;

    private static int WavesAfterFirst(int waveNumber) => Math.Max(0, waveNumber - 1);
}
