/*
 * Checks how the planner chooses the type of the next enemy in a wave. Reset fills the list of
 * guaranteed enemies for a wave and must run before the picks that rely on it. Each pick first
 * takes a guaranteed enemy that can spawn, then rolls among the weighted entries, and falls back
 * to Regular when no weight is usable. A scripted random source fixes the rolls and records their
 * bounds, so a test can also tell whether a roll was made at all.
 */
using Game.EnemyAI;
using Game.Infrastructure.Services.EnemySpawnServices;
using Game.Tests.Support;

namespace Game.Tests.Infrastructure.Services.EnemySpawnServices;

public sealed class EnemyWaveSpawnPlannerTests : IDisposable
{
    private static readonly Func<EnemyType, bool> Anything = static _ => true;

    private readonly AssetFolder _assets = new();
    private readonly ScriptedRandom _random = new();
    private readonly EnemyWaveSpawnPlanner _planner;

    /// <summary>
    /// The planner must share the scripted random with the tests. A field initializer cannot read
    /// another instance field, so it is built here.
    /// </summary>
    public EnemyWaveSpawnPlannerTests()
    {
        _planner = new EnemyWaveSpawnPlanner(_random);
    }

    public void Dispose() => _assets.Dispose();

    /// <summary>
    /// The three guaranteed picks cannot come from the roll, since Strong and Boss have zero
    /// weight. Speedster, the sole weighted entry, takes the fourth pick, and the null entry in the
    /// table is passed over.
    /// </summary>
    [Fact]
    public void GuaranteedEnemiesComeFirstInTableOrderThenTheWeightedPick()
    {
        var difficulty = Difficulty("""
            { "enemyType": "Strong", "weight": 0, "minimumCount": 2 },
            null,
            { "enemyType": "Boss", "weight": 0, "minimumCount": 1 },
            { "enemyType": "Speedster", "weight": 1, "minimumCount": 0 }
            """);
        _planner.Reset(difficulty, 1);

        Assert.Equal(
            [EnemyType.Strong, EnemyType.Strong, EnemyType.Boss, EnemyType.Speedster],
            Enumerable.Range(0, 4).Select(_ => Pick(difficulty, 1, Anything)));
    }

    [Fact]
    public void AGuaranteedTypeThatCannotSpawnStaysOwedWhileLaterOnesAreTaken()
    {
        var difficulty = Difficulty("""
            { "enemyType": "Boss", "weight": 0, "minimumCount": 1 },
            { "enemyType": "Strong", "weight": 0, "minimumCount": 1 }
            """);
        _planner.Reset(difficulty, 1);

        // Boss is first in the table but refused, so the planner moves on to Strong and keeps Boss
        // owed.
        Assert.Equal(EnemyType.Strong, Pick(difficulty, 1, type => type != EnemyType.Boss));
        // Only the refused Boss is owed now and no entry has weight, which leaves the Regular
        // fallback.
        Assert.Equal(EnemyType.Regular, Pick(difficulty, 1, type => type != EnemyType.Boss));
        // Boss is paid out as soon as it may spawn, and that empties the list.
        Assert.Equal(EnemyType.Boss, Pick(difficulty, 1, Anything));
        Assert.False(_planner.TryGetGuaranteedEnemy(Anything, out _));
    }

    [Fact]
    public void GuaranteedEnemiesStillOwedAreDroppedWhenTheNextWaveStarts()
    {
        var difficulty = Difficulty("""{ "enemyType": "Strong", "weight": 0, "minimumCount": 9 }""");
        _planner.Reset(difficulty, 1);
        Pick(difficulty, 1, Anything);

        // One of nine Strong enemies was taken. Reset has to clear the other eight even though the
        // new wave has no difficulty data.
        _planner.Reset(null, 2);

        Assert.False(_planner.TryGetGuaranteedEnemy(Anything, out _));
    }

    /// <summary>
    /// The first wave limits both routes: in waves 1 and 2 neither the minimum count nor the weight
    /// of 5 applies, so Regular is returned. Wave 3 itself is included.
    /// </summary>
    [Fact]
    public void ATypeIsNeitherGuaranteedNorPickedBeforeItsFirstWave()
    {
        var difficulty = Difficulty("""{ "enemyType": "Strong", "weight": 5, "minimumCount": 1, "firstWave": 3 }""");

        foreach (var wave in new[] { 1, 2 })
        {
            _planner.Reset(difficulty, wave);
            Assert.Equal(EnemyType.Regular, Pick(difficulty, wave, Anything));
        }

        _planner.Reset(difficulty, 3);
        Assert.Equal(EnemyType.Strong, Pick(difficulty, 3, Anything));
    }

    /// <summary>
    /// Usable weights are Regular 2 and Speedster 3, five in total. Rolls 0 and 1 fall below 2 and
    /// give Regular; rolls 2 to 4 fall in the next span and give Speedster.
    /// </summary>
    [Theory]
    [InlineData(0, EnemyType.Regular)]
    [InlineData(1, EnemyType.Regular)]
    [InlineData(2, EnemyType.Speedster)]
    [InlineData(4, EnemyType.Speedster)]
    public void TheWeightedPickSplitsTheRollByAccumulatedWeightsSkippingZeroNegativeAndUnspawnableEntries(int roll, EnemyType picked)
    {
        var difficulty = Difficulty("""
            { "enemyType": "Regular", "weight": 2 },
            { "enemyType": "Strong", "weight": 0 },
            { "enemyType": "Boss", "weight": -4 },
            { "enemyType": "Boss", "weight": 6 },
            { "enemyType": "Speedster", "weight": 3 }
            """);
        _random.Rolls.Enqueue(roll);

        Assert.Equal(picked, Pick(difficulty, 1, type => type != EnemyType.Boss));
        // A bound of 5 proves that the refused Boss's 6 and the -4 stay out of the total. Counting
        // them would shift the odds of the other types.
        Assert.Equal([5], _random.Bounds);
    }

    [Fact]
    public void WithoutAnyWeightEveryPickFallsBackToRegularAndFailsIfRegularCannotSpawn()
    {
        var difficulty = Difficulty("""{ "enemyType": "Strong", "weight": 0 }, { "enemyType": "Speedster", "weight": 4 }""");
        Func<EnemyType, bool> onlyStrongAndRegular = type => type is EnemyType.Strong or EnemyType.Regular;

        // Strong may spawn but has no weight, while Speedster has weight but may not spawn, so
        // nothing is left to roll for.
        Assert.Equal(EnemyType.Regular, Pick(difficulty, 1, onlyStrongAndRegular));
        // The fallback obeys the spawn check as well: with Regular refused, the pick reports
        // failure.
        Assert.False(_planner.TryGetEnemyType(difficulty, 1, static type => type == EnemyType.Strong, out _));
        Assert.True(_planner.TryUseFallback(Anything, out var fallback));
        Assert.Equal(EnemyType.Regular, fallback);
        // No roll is made when the total weight is zero.
        Assert.Empty(_random.Bounds);
    }

    /// <summary>
    /// A null weight table must behave like an empty one, both when the wave is reset and when a
    /// type is picked.
    /// </summary>
    [Fact]
    public void ADifficultyWithoutWeightsGuaranteesNothing()
    {
        var difficulty = _assets.Load<EnemyWaveConfig>("""{ "$type": "EnemyWaveConfig", "baseDifficulty": { "enemyWeights": null } }""").BaseDifficulty;

        _planner.Reset(difficulty, 1);

        Assert.False(_planner.TryGetGuaranteedEnemy(Anything, out _));
        Assert.Equal(EnemyType.Regular, Pick(difficulty, 1, Anything));
    }

    /// <summary>
    /// Asserts success, so a test that expects no enemy must call the planner directly. Each call
    /// can use up a guaranteed enemy, which makes the order of picks matter.
    /// </summary>
    private EnemyType Pick(EnemyWaveDifficultyData? difficulty, int waveNumber, Func<EnemyType, bool> canSpawn)
    {
        Assert.True(_planner.TryGetEnemyType(difficulty, waveNumber, canSpawn, out var enemyType));
        return enemyType;
    }

    private EnemyWaveDifficultyData Difficulty(string weights) =>
        _assets.Load<EnemyWaveConfig>($$"""{ "$type": "EnemyWaveConfig", "baseDifficulty": { "enemyWeights": [ {{weights}} ] } }""").BaseDifficulty!;

    /// <summary>Answers the planner's rolls from a queue (0 when empty) and records the bounds it asked for.</summary>
    private sealed class ScriptedRandom : Random
    {
        public Queue<int> Rolls { get; } = new();

        public List<int> Bounds { get; } = new();

        /// <summary>
        /// Only this overload is scripted, so the planner's rolls have to go through it to be seen.
        /// The queued value is returned without a check against the bound.
        /// </summary>
        public override int Next(int maxValue)
        {
            Bounds.Add(maxValue);
            return Rolls.Count > 0 ? Rolls.Dequeue() : 0;
        }
    }
}
