/*
 * Checks how enemy stats grow with the wave number, using scaling configurations loaded from small
 * JSON texts. The configuration turns a wave into a count of scaling steps, the steps into health,
 * damage and cooldown multipliers, and holds the scaled cooldown at a floor. Members left out of
 * the JSON keep their defaults, so the tests that load only the type line pin the default numbers.
 * Each test case gets its own asset folder, which is disposed afterwards.
 */
using Game.EnemyAI;
using Game.Infrastructure.Services.EnemySpawnServices;
using Game.Tests.Support;

namespace Game.Tests.Infrastructure.Services.EnemySpawnServices;

public sealed class EnemyWaveScalingConfigTests : IDisposable
{
    private readonly AssetFolder _assets = new();

    public void Dispose() => _assets.Dispose();

    /// <summary>
    /// Steps are waveNumber - firstScaledWave + 1, held at zero from below. With a first scaled
    /// wave of 2, wave 3 gives 3 - 2 + 1 = 2, and wave -4 gives 0 instead of a negative count.
    /// </summary>
    [Theory]
    [InlineData(2, 1, 0)]
    [InlineData(2, 2, 1)]
    [InlineData(2, 3, 2)]
    [InlineData(2, -4, 0)]
    [InlineData(1, 1, 1)]
    [InlineData(5, 4, 0)]
    public void ScalingStartsAtTheFirstScaledWave(int firstScaledWave, int waveNumber, int steps)
    {
        var config = _assets.Load<EnemyWaveScalingConfig>($$"""{ "$type": "EnemyWaveScalingConfig", "firstScaledWave": {{firstScaledWave}} }""");

        Assert.Equal(steps, config.GetScalingSteps(waveNumber));
    }

    [Fact]
    public void WaveOneNeverScalesWithTheDefaultFirstScaledWave()
    {
        var config = _assets.Load<EnemyWaveScalingConfig>("""
            { "$type": "EnemyWaveScalingConfig", "healthIncreasePercentPerWave": 500, "damageIncreasePercentPerWave": 90, "speedsterAttackCooldownDecreasePercentPerWave": 80 }
            """);

        // Wave 1 has zero steps, so even 500 percent per wave leaves the multiplier at exactly 1.
        Assert.Equal(1f, config.GetHealthMultiplier(1));
        Assert.Equal(1f, config.GetDamageMultiplier(1));
        Assert.Equal(1f, config.GetAttackCooldownMultiplier(EnemyType.Speedster, 1));
        // Wave 3 is two steps, so 80 percent each would give 1 - 1.6 = -0.6. The multiplier stops
        // at 0.01, which keeps the cooldown positive.
        Assert.Equal(0.01f, config.GetAttackCooldownMultiplier(EnemyType.Speedster, 3));
    }

    /// <summary>
    /// Growth is linear, not compounded: 7 percent health, 6 percent damage and, for speedsters, 3
    /// percent less cooldown per step. Wave 6 is five steps, so health is 50 × 1.35 = 67.5, damage
    /// 10 × 1.3 = 13 and cooldown 0.5 × 0.85 = 0.425.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.Speedster, 1, 50f, 10f, 0.5f)]
    [InlineData(EnemyType.Speedster, 6, 67.5f, 13f, 0.425f)]
    [InlineData(EnemyType.Speedster, 11, 85f, 16f, 0.35f)]
    [InlineData(EnemyType.Speedster, 16, 102.5f, 19f, 0.28f)]
    [InlineData(EnemyType.Speedster, 40, 186.5f, 33.4f, 0.28f)]
    [InlineData(EnemyType.Regular, 16, 102.5f, 19f, 0.5f)]
    [InlineData(EnemyType.Boss, 11, 85f, 16f, 0.5f)]
    public void WithTheDefaultsEnemiesGainHealthAndDamageAndSpeedstersAttackFasterDownToTheFloor(
        EnemyType enemyType, int waveNumber, float health, float damage, float cooldown)
    {
        var config = _assets.Load<EnemyWaveScalingConfig>("""{ "$type": "EnemyWaveScalingConfig" }""");
        var enemy = _assets.Load<EnemyConfig>($$"""
            { "$type": "EnemyConfig", "enemyType": "{{enemyType}}", "health": 50, "attackData": { "damage": 10, "attackCooldown": 0.5 } }
            """);

        // The clamp is passed in as a callback because it works on the finished cooldown, not on
        // the multiplier. At wave 16 a speedster reaches 0.5 × 0.55 = 0.275, which the callback
        // lifts to 0.28.
        var attack = new EnemyAttackData(
            enemy.AttackData,
            config.GetDamageMultiplier(waveNumber),
            config.GetAttackCooldownMultiplier(enemyType, waveNumber),
            value => config.ClampAttackCooldown(enemyType, value));

        Assert.Equal(health, enemy.Health * config.GetHealthMultiplier(waveNumber), 3);
        Assert.Equal(damage, attack.Damage, 3);
        Assert.Equal(cooldown, attack.AttackCooldown, 4);
    }

    /// <summary>
    /// A cooldown already above the floor passes through unchanged, and a Strong enemy keeps 0.1
    /// because the floor depends on the type.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.Speedster, 0.1f, 0.28f)]
    [InlineData(EnemyType.Speedster, 0.3f, 0.3f)]
    [InlineData(EnemyType.Strong, 0.1f, 0.1f)]
    public void OnlySpeedsterCooldownsAreHeldAtTheFloor(EnemyType enemyType, float cooldown, float clamped)
    {
        var config = _assets.Load<EnemyWaveScalingConfig>("""{ "$type": "EnemyWaveScalingConfig" }""");

        Assert.Equal(clamped, config.ClampAttackCooldown(enemyType, cooldown));
    }
}
