using Engine.Mathematics;
using Game.EnemyAI;

namespace Game.Infrastructure.Services.EnemySpawnServices;

/// <summary>
/// Picks the type of each enemy of a wave: first the types the wave still owes (their minimum
/// counts), then a weighted random pick among the available types that can be spawned, and
/// <see cref="EnemyType.Regular"/> as the last resort. One planner serves one wave playback.
/// </summary>
public sealed class EnemyWaveSpawnPlanner
{
    /// <summary>The random stream of the waves' enemy picks, apart from every other random choice of a run.</summary>
    public const string WavesStream = "waves";

    private readonly List<EnemyType> _guaranteedEnemies = new();
    private readonly Random _random;

    public EnemyWaveSpawnPlanner()
        : this(RandomSource.Stream(WavesStream))
    {
    }

    /// <param name="random">The uniform source of the weighted pick.</param>
    public EnemyWaveSpawnPlanner(Random random)
    {
        _random = random;
    }

    /// <summary>Starts a wave: the types available in it are owed their minimum counts, in table order.</summary>
    public void Reset(EnemyWaveDifficultyData? difficultyData, int waveNumber)
    {
        _guaranteedEnemies.Clear();
        if (difficultyData == null)
            return;
        foreach (var weight in difficultyData.EnemyWeights)
        {
            if (weight == null || !weight.IsAvailableForWave(waveNumber))
                continue;
            for (var i = 0; i < weight.MinimumCount; i++)
                _guaranteedEnemies.Add(weight.EnemyType);
        }
    }

    /// <returns>False only when nothing owed, nothing weighted and not even the fallback can be spawned.</returns>
    public bool TryGetEnemyType(EnemyWaveDifficultyData? difficultyData, int waveNumber, Func<EnemyType, bool> canSpawn, out EnemyType enemyType) =>
        TryGetGuaranteedEnemy(canSpawn, out enemyType)
        || TryGetWeightedEnemy(difficultyData, waveNumber, canSpawn, out enemyType)
        || TryUseFallback(canSpawn, out enemyType);

    /// <summary>Takes the first owed type that can be spawned now; owed types that cannot stay owed.</summary>
    public bool TryGetGuaranteedEnemy(Func<EnemyType, bool> canSpawn, out EnemyType enemyType)
    {
        for (var i = 0; i < _guaranteedEnemies.Count; i++)
        {
            if (!canSpawn(_guaranteedEnemies[i]))
                continue;
            enemyType = _guaranteedEnemies[i];
            _guaranteedEnemies.RemoveAt(i);
            return true;
        }

        enemyType = EnemyType.Unknown;
        return false;
    }

    public bool TryUseFallback(Func<EnemyType, bool> canSpawn, out EnemyType enemyType)
    {
        enemyType = EnemyType.Regular;
        return canSpawn(EnemyType.Regular);
    }

    private bool TryGetWeightedEnemy(EnemyWaveDifficultyData? difficultyData, int waveNumber, Func<EnemyType, bool> canSpawn, out EnemyType enemyType)
    {
        enemyType = EnemyType.Unknown;
        if (difficultyData == null)
            return false;
        var weights = difficultyData.EnemyWeights;
        var total = 0;
        for (var i = 0; i < weights.Count; i++)
            total += PickWeight(weights[i], waveNumber, canSpawn);
        if (total <= 0)
            return false;

        var roll = _random.Next(total);
        var accumulated = 0;
        for (var i = 0; i < weights.Count; i++)
        {
            var weight = PickWeight(weights[i], waveNumber, canSpawn);
            accumulated += weight;
            if (weight > 0 && roll < accumulated)
            {
                enemyType = weights[i]!.EnemyType;
                return true;
            }
        }

        return false;
    }

    /// <summary>The entry's share of the pick: its weight (negative as 0) when it exists, is available and can be spawned.</summary>
    private static int PickWeight(EnemyWaveEnemyWeightData? weight, int waveNumber, Func<EnemyType, bool> canSpawn) =>
        weight != null && weight.IsAvailableForWave(waveNumber) && canSpawn(weight.EnemyType) ? Math.Max(0, weight.Weight) : 0;
}
