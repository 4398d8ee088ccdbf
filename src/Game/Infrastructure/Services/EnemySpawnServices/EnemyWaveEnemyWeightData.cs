using Game.EnemyAI;

namespace Game.Infrastructure.Services.EnemySpawnServices;

/// <summary>An enemy type that may appear in waves: its pick weight, guaranteed count and first wave.</summary>
public sealed class EnemyWaveEnemyWeightData
{
    private EnemyType _enemyType = EnemyType.Unknown;
    private int _weight = 1;
    private int _minimumCount = 0;
    private int _firstWave = 1;

    public EnemyType EnemyType => _enemyType;

    /// <summary>Relative chance in the weighted pick; values below 0 count as 0.</summary>
    public int Weight => _weight;

    /// <summary>Enemies of this type guaranteed in each wave it is available in.</summary>
    public int MinimumCount => _minimumCount;

    /// <summary>The first wave number in which the type is available.</summary>
    public int FirstWave => _firstWave;

    public bool IsAvailableForWave(int waveNumber) => waveNumber >= _firstWave;
}
