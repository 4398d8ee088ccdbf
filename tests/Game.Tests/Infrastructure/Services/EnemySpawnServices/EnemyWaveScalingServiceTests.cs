/*
 * Checks the service that combines an enemy's configuration with the wave scaling to produce the
 * stats for one spawn. With a scaling configuration it builds new attack and movement records;
 * without one it hands out the enemy's own. The enemy helper supplies the same base numbers to
 * both tests, so differences come from the type, the wave and the scaling.
 */
using Game.EnemyAI;
using Game.Infrastructure.Services.EnemySpawnServices;
using Game.Tests.Support;

namespace Game.Tests.Infrastructure.Services.EnemySpawnServices;

public sealed class EnemyWaveScalingServiceTests : IDisposable
{
    private readonly AssetFolder _assets = new();

    public void Dispose() => _assets.Dispose();

    /// <summary>
    /// Wave 11 is ten steps past the unscaled first wave, so damage is 10 × 1.6 = 16. The Strong
    /// row shows health and damage growing while the cooldown stays at 0.5.
    /// </summary>
    [Theory]
    [InlineData(EnemyType.Speedster, 1, 50f, 10f, 0.5f)]
    [InlineData(EnemyType.Speedster, 6, 67.5f, 13f, 0.425f)]
    [InlineData(EnemyType.Speedster, 11, 85f, 16f, 0.35f)]
    [InlineData(EnemyType.Speedster, 16, 102.5f, 19f, 0.28f)]
    [InlineData(EnemyType.Strong, 16, 102.5f, 19f, 0.5f)]
    public void StatsAreTheConfigurationsGrownForTheWaveInFreshRecords(EnemyType type, int waveNumber, float health, float damage, float cooldown)
    {
        var config = Enemy(type);
        var service = new EnemyWaveScalingService(_assets.Load<EnemyWaveScalingConfig>("""{ "$type": "EnemyWaveScalingConfig" }"""));

        var stats = service.CreateStats(config, waveNumber)!;

        Assert.Same(config, stats.SourceConfig);
        Assert.Equal(health, stats.Health, 3);
        Assert.Equal(damage, stats.AttackData.Damage, 3);
        Assert.Equal(cooldown, stats.AttackData.AttackCooldown, 4);
        // Range and speed take no part in the scaling, so they must be carried over exactly.
        Assert.Equal(config.AttackData.AttackRange, stats.AttackData.AttackRange);
        Assert.Equal(config.MovementData.Speed, stats.MovementData.Speed);
        // The configuration is reused for later spawns. Writing scaled values into its own records
        // would make the growth pile up from one spawn to the next.
        Assert.NotSame(config.AttackData, stats.AttackData);
        Assert.NotSame(config.MovementData, stats.MovementData);
    }

    /// <summary>
    /// Even at wave 30 the base health comes back, and sharing the records is fine here because no
    /// value differs from the configuration.
    /// </summary>
    [Fact]
    public void WithoutAScalingConfigurationTheEnemysOwnRecordsAreShared()
    {
        var config = Enemy(EnemyType.Speedster);

        var stats = new EnemyWaveScalingService(null).CreateStats(config, 30)!;

        Assert.Equal(50f, stats.Health);
        Assert.Same(config.AttackData, stats.AttackData);
        Assert.Same(config.MovementData, stats.MovementData);
        // A missing enemy configuration gives null stats rather than an exception, so callers must
        // check the result.
        Assert.Null(new EnemyWaveScalingService(null).CreateStats(null, 3));
    }

    /// <summary>
    /// Range and speed are given values of their own so that the copy checks compare loaded
    /// numbers.
    /// </summary>
    private EnemyConfig Enemy(EnemyType type) => _assets.Load<EnemyConfig>($$"""
        {
          "$type": "EnemyConfig", "enemyType": "{{type}}", "health": 50,
          "movementData": { "speed": 4.5 }, "attackData": { "damage": 10, "attackCooldown": 0.5, "attackRange": 2.5 }
        }
        """);
}
