/*
 * Checks the EnemyAttackData constructor that copies another instance while scaling its damage and
 * cooldown. The source is read through a ResourceStore from a JSON file in a temporary folder,
 * which Dispose deletes.
 */
using Engine.Resources;
using Game.EnemyAI;

namespace Game.Tests.EnemyAI;

public sealed class EnemyAttackDataTests : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("enemy-attack-").FullName;

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void AScaledCopyOfNothingHasTheDefaults()
    {
        // With a null source the multipliers and the cooldown function are ignored, so the
        // cooldown stays 1 and not 50.
        var copy = new EnemyAttackData(null, 3f, 0.5f, static cooldown => cooldown * 100f);

        Assert.Equal(1f, copy.Damage);
        Assert.Equal(1f, copy.AttackCooldown);
        Assert.Equal(1.5f, copy.AttackRange);
    }

    /// <summary>
    /// The source has damage 4 and cooldown 2. Row one gives 4 × 1.5 = 6 and 2 × 0.5 = 1. In row
    /// two -8 is raised to 0 and 0.002 to 0.02. In row three the clamp lifts 0.2 to 0.5.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 0.5f, false, 6f, 1f)]
    [InlineData(-2f, 0.001f, false, 0f, 0.02f)]
    [InlineData(1f, 0.1f, true, 4f, 0.5f)]
    public void AScaledCopyChangesOnlyDamageAndCooldown(
        float damageMultiplier, float cooldownMultiplier, bool clampToHalfSecond, float damage, float cooldown)
    {
        File.WriteAllText(Path.Combine(_root, "Enemy.json"), """
            { "$type": "EnemyConfig", "attackData": { "damage": 4, "attackCooldown": 2, "attackRange": 2.2, "targetDetectionRadius": 9 } }
            """);
        var source = new ResourceStore(_root).Load<EnemyConfig>("Enemy")!.AttackData;
        Func<float, float>? clamp = clampToHalfSecond ? static value => MathF.Max(0.5f, value) : null;

        var copy = new EnemyAttackData(source, damageMultiplier, cooldownMultiplier, clamp);

        Assert.Equal(damage, copy.Damage, 5);
        Assert.Equal(cooldown, copy.AttackCooldown, 5);
        Assert.Equal(2.2f, copy.AttackRange);
        Assert.Equal(9f, copy.TargetDetectionRadius);
    }
}
