using Game.EnemyAI;

namespace Game.Infrastructure.Services.EnemySpawnServices;

/// <summary>Gives every spawned enemy its type's values grown for the wave it belongs to.</summary>
public sealed class EnemyWaveScalingService
{
    private readonly EnemyWaveScalingConfig? _config;
    private readonly Dictionary<EnemyConfig, (int WaveNumber, EnemyRuntimeStats Stats)> _latest = new(ReferenceEqualityComparer.Instance);

    public EnemyWaveScalingService(EnemyWaveScalingConfig? config)
    {
        _config = config;
    }

    /// <summary>
    /// Scaled hit points with fresh copies of the movement and attack records (damage and cooldown
    /// scaled); without a scaling configuration the enemy's own values, records shared. None without
    /// a configuration. The values of a wave are made once per type and shared by its spawns, so
    /// that a spawn builds nothing; they are read only.
    /// </summary>
    public EnemyRuntimeStats? CreateStats(EnemyConfig? enemyConfig, int waveNumber)
    {
        if (enemyConfig == null)
            return null;
        if (_latest.TryGetValue(enemyConfig, out var latest) && latest.WaveNumber == waveNumber)
            return latest.Stats;
        var stats = Scale(enemyConfig, waveNumber);
        _latest[enemyConfig] = (waveNumber, stats);
        return stats;
    }

    private EnemyRuntimeStats Scale(EnemyConfig enemyConfig, int waveNumber)
    {
        if (_config == null)
            return new EnemyRuntimeStats(enemyConfig);

        var enemyType = enemyConfig.EnemyType;
        var config = _config;
        var health = enemyConfig.Health * config.GetHealthMultiplier(waveNumber);
        var movement = new EnemyMovementData(enemyConfig.MovementData);
        var attack = new EnemyAttackData(
            enemyConfig.AttackData,
            config.GetDamageMultiplier(waveNumber),
            config.GetAttackCooldownMultiplier(enemyType, waveNumber),
            cooldown => config.ClampAttackCooldown(enemyType, cooldown));
        return new EnemyRuntimeStats(enemyConfig, health, movement, attack);
    }
}
