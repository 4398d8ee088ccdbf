using Game.EnemyAI;

namespace Game.Infrastructure.Services.EnemySpawnServices;

/// <summary>
/// How much stronger enemies get per wave: from the first scaled wave on, every wave adds a step of
/// hit points and damage, and speedsters also attack a little faster, down to a floor.
/// </summary>
public sealed class EnemyWaveScalingConfig
{
    private const float PercentToMultiplier = 0.01f;
    private const float MinAttackCooldownMultiplier = 0.01f;

    private int _firstScaledWave = 2;
    private float _healthIncreasePercentPerWave = 7f;
    private float _damageIncreasePercentPerWave = 6f;
    private float _speedsterAttackCooldownDecreasePercentPerWave = 3f;
    private float _speedsterMinAttackCooldown = 0.28f;

    /// <summary>The first wave whose enemies are stronger than the base.</summary>
    public int FirstScaledWave => _firstScaledWave;

    public float HealthIncreasePercentPerWave => _healthIncreasePercentPerWave;

    public float DamageIncreasePercentPerWave => _damageIncreasePercentPerWave;

    public float SpeedsterAttackCooldownDecreasePercentPerWave => _speedsterAttackCooldownDecreasePercentPerWave;

    /// <summary>The lowest attack cooldown of a scaled speedster, in seconds.</summary>
    public float SpeedsterMinAttackCooldown => _speedsterMinAttackCooldown;

    /// <summary>0 before the first scaled wave, 1 in it, one more for every wave after.</summary>
    public int GetScalingSteps(int waveNumber) => Math.Max(0, waveNumber - _firstScaledWave + 1);

    public float GetHealthMultiplier(int waveNumber) =>
        1f + _healthIncreasePercentPerWave * GetScalingSteps(waveNumber) * PercentToMultiplier;

    public float GetDamageMultiplier(int waveNumber) =>
        1f + _damageIncreasePercentPerWave * GetScalingSteps(waveNumber) * PercentToMultiplier;

    /// <summary>1 for every type but the speedster, whose cooldown shrinks per step (the multiplier stays at least 0.01).</summary>
    public float GetAttackCooldownMultiplier(EnemyType enemyType, int waveNumber) =>
        enemyType != EnemyType.Speedster
            ? 1f
            : MathF.Max(MinAttackCooldownMultiplier,
                1f - _speedsterAttackCooldownDecreasePercentPerWave * GetScalingSteps(waveNumber) * PercentToMultiplier);

    /// <summary>Raises a speedster's cooldown to the floor; other types are unchanged.</summary>
    public float ClampAttackCooldown(EnemyType enemyType, float cooldown) =>
        enemyType == EnemyType.Speedster ? MathF.Max(cooldown, _speedsterMinAttackCooldown) : cooldown;
}
