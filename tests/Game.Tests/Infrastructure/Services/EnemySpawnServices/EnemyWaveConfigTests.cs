/*
 * Checks how EnemyWaveConfig turns a wave number into an alive cap, an enemy count and a spawn
 * interval. Most tests load a short JSON config through AssetFolder, leaving out fields to get
 * their defaults, and compare the results with worked values. The last test loads the shipped
 * config and checks which enemy types each early wave can bring.
 */
using Game.Infrastructure.Services.EnemySpawnServices;
using Game.Tests.Support;

namespace Game.Tests.Infrastructure.Services.EnemySpawnServices;

public sealed class EnemyWaveConfigTests : IDisposable
{
    private readonly AssetFolder _assets = new();

    public void Dispose() => _assets.Dispose();

    /// <summary>
    /// The cap is 3 plus one for every two full waves after the first, at most 24. Wave 42 gives 3
    /// + 41 / 2 = 23 in whole numbers, and wave 43 reaches 24. Wave 0 is treated like wave 1.
    /// </summary>
    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 4)]
    [InlineData(4, 4)]
    [InlineData(5, 5)]
    [InlineData(6, 5)]
    [InlineData(42, 23)]
    [InlineData(43, 24)]
    [InlineData(200, 24)]
    [InlineData(0, 3)]
    public void WithTheDefaultsTheAliveCapGrowsByOneEveryTwoWavesUpToTheLimit(int waveNumber, int cap)
    {
        var config = Load("""{ "$type": "EnemyWaveConfig", "baseDifficulty": {} }""");

        Assert.Equal(cap, config.GetMaxActiveEnemies(waveNumber));
    }

    /// <summary>
    /// Wave 7 with a step every 3 waves gives 3 + 6 / 3 = 5, and wave 50 with a step every wave is
    /// held at 6. Zero or a negative step length means no growth, so nothing is divided by zero.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 3)]
    [InlineData(0, 30, 3)]
    [InlineData(-2, 30, 3)]
    [InlineData(3, 7, 5)]
    [InlineData(1, 50, 6)]
    public void TheCapStepsOnlyWhenStepsAreOnAndNeverPassesTheLimit(int everyWaves, int waveNumber, int cap)
    {
        var config = Load($$"""
            { "$type": "EnemyWaveConfig", "baseDifficulty": {}, "additionalActiveEnemiesEveryWaves": {{everyWaves}}, "maxActiveEnemiesLimit": 6 }
            """);

        Assert.Equal(cap, config.GetMaxActiveEnemies(waveNumber));
    }

    /// <summary>
    /// Wave 4 has 6 + 3 × 3 = 15 enemies and an interval of 1.2 - 3 × 0.2 = 0.6. Wave 5 would come
    /// to 0.4 and is held at the minimum of 0.45, while the enemy count has no such limit here.
    /// </summary>
    [Theory]
    [InlineData(1, 6, 1.2f)]
    [InlineData(2, 9, 1.0f)]
    [InlineData(4, 15, 0.6f)]
    [InlineData(5, 18, 0.45f)]
    [InlineData(30, 93, 0.45f)]
    public void EachLaterWaveAddsEnemiesAndShortensTheSpawnIntervalDownToTheMinimum(int waveNumber, int enemies, float interval)
    {
        var config = Load("""
            {
              "$type": "EnemyWaveConfig",
              "baseDifficulty": { "enemiesInWave": 6, "spawnInterval": 1.2, "maxActiveEnemies": 4 },
              "additionalEnemiesPerWave": 3,
              "spawnIntervalDecreasePerWave": 0.2,
              "minSpawnInterval": 0.45
            }
            """);

        Assert.Equal(enemies, config.GetEnemiesCount(waveNumber));
        Assert.Equal(interval, config.GetSpawnInterval(waveNumber), 4);
        // The difficulty data is the base object itself and holds unscaled values; the growth per
        // wave comes from the methods above.
        Assert.Same(config.BaseDifficulty, config.GetDifficultyData(waveNumber));
    }

    [Fact]
    public void WithoutABaseDifficultyWavesAreEmptyAndSpawnAtTheMinimumInterval()
    {
        var config = Load("""{ "$type": "EnemyWaveConfig", "minSpawnInterval": 0.7, "additionalEnemiesPerWave": 4 }""");

        Assert.Null(config.GetDifficultyData(3));
        // The 4 extra enemies per wave are not applied without a base, and the alive cap is 0 as
        // well, although the step alone would give (3 - 1) / 2 = 1.
        Assert.Equal(0, config.GetEnemiesCount(3));
        Assert.Equal(0, config.GetMaxActiveEnemies(3));
        Assert.Equal(0.7f, config.GetSpawnInterval(3));
        Assert.Equal(1, config.GetAdditionalActiveEnemies(3));
    }

    [Fact]
    public void TheShippedWavesBringInSpeedstersBruisersAndBossesOverTheRun()
    {
        var config = new Engine.Resources.ResourceStore(Engine.Resources.ResourceStore.DefaultRootFolder)
            .Load<EnemyWaveConfig>("EnemyConfigs/EnemyWaveConfig")!;
        var weights = config.BaseDifficulty!.EnemyWeights;

        // A type counts as available with a positive weight or a guaranteed minimum. Order sorts
        // by enum value and not by name, which is why Strong comes before Speedster in the
        // expected text.
        string Available(int wave) => string.Join(",", weights
            .Where(weight => weight!.IsAvailableForWave(wave) && (weight.Weight > 0 || weight.MinimumCount > 0))
            .Select(weight => weight!.EnemyType).Distinct().Order());

        Assert.Equal("Regular", Available(1));
        Assert.Equal("Regular,Speedster", Available(2));
        Assert.Equal("Regular,Strong,Speedster", Available(3));
        Assert.Equal("Regular,Strong,Speedster,Boss", Available(5));
        // The wave must be larger than the sum of its guaranteed enemies, so that some places are
        // left for the weighted choice.
        Assert.True(config.GetEnemiesCount(5) > weights.Where(weight => weight!.IsAvailableForWave(5)).Sum(weight => weight!.MinimumCount));
    }

    private EnemyWaveConfig Load(string json) => _assets.Load<EnemyWaveConfig>(json);
}
