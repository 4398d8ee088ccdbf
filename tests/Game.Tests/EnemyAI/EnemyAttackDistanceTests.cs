/*
 * Checks the distance rules that decide whether an enemy may attack: the stopping distance, the
 * reach to a target's closest point, and the height band for elevated targets. The enemy transform
 * stays at the origin, so a target's coordinates are also its offset from the enemy.
 */
using System.Numerics;
using Engine.Core;
using Game.EnemyAI;
using Game.Tests.EnemyAI.Support;
using Game.Tests.Support;

namespace Game.Tests.EnemyAI;

public sealed class EnemyAttackDistanceTests : IDisposable
{
    private readonly HeadlessRuntime _headless = new();
    private readonly EnemyAttackDistance _distance = new(new GameObject("Enemy").Transform);

    public void Dispose() => _headless.Dispose();

    /// <summary>
    /// 0.5 + 0.75 × 1.5 = 1.625 and 1 + 0.75 × 2.6 = 2.95. The last two rows give 0 and -2.25,
    /// which are both raised to 0.01.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1.5f, 1.625f)]
    [InlineData(1f, 2.6f, 2.95f)]
    [InlineData(0f, 0f, 0.01f)]
    [InlineData(-3f, 1f, 0.01f)]
    public void TheAttackMoveStoppingDistanceIsThreeQuartersOfTheRangePlusTheDistanceAndNeverBelowAHundredth(
        float attackDistance, float attackRange, float expected)
    {
        Assert.Equal(expected, _distance.GetAttackMoveStoppingDistance(attackDistance, attackRange), 5);
    }

    /// <summary>
    /// The limit here is 1.625. The offset (1, 1.2) is about 1.56 long and in reach, (1.2, 1.2) is
    /// about 1.70 and out. The target's height of 3 would put each row out of reach if it counted.
    /// </summary>
    [Theory]
    [InlineData(1.625f, 0f, true)]
    [InlineData(1.63f, 0f, false)]
    [InlineData(1f, 1.2f, true)]
    [InlineData(1.2f, 1.2f, false)]
    public void ATargetWithoutColliderIsMeasuredHorizontallyFromItsTransformAndTheStoppingDistanceItselfIsInReach(
        float x, float z, bool inReach)
    {
        var target = EnemyScene.Target(new Vector3(x, 3f, z), size: null);

        Assert.Equal(new Vector3(x, 3f, z), _distance.GetClosestTargetPoint(target));
        Assert.Equal(inReach, _distance.IsTargetInsideAttackDistance(target, 0.5f, 1.5f));
    }

    [Fact]
    public void ATargetWithAColliderIsMeasuredToItsClosestPointAndOnlyWhileAvailable()
    {
        // The wall's centre is 3 away, out of reach, but its near face lies at x = 1.5, inside the
        // 1.625 limit.
        var wall = EnemyScene.Target(new Vector3(3f, 1f, 0f), new Vector3(3f, 2f, 3f));

        Assert.Equal(1.5f, _distance.GetClosestTargetPoint(wall).X, 4);
        Assert.True(_distance.IsTargetInsideAttackDistance(wall, 0.5f, 1.5f));

        wall.Available = false;

        Assert.False(_distance.IsTargetInsideAttackDistance(wall, 0.5f, 1.5f));
        // The plain distance check ignores availability; callers that care must check it
        // themselves or use the attack check.
        Assert.True(_distance.IsTargetInsideDistance(wall, 1.5f));
    }

    /// <summary>
    /// The band is 0.35 to 2.5 and applies to the absolute difference, so a target one unit below
    /// also counts as elevated.
    /// </summary>
    [Theory]
    [InlineData(0.35f, true)]
    [InlineData(2.5f, true)]
    [InlineData(-1f, true)]
    [InlineData(0.3f, false)]
    [InlineData(2.6f, false)]
    public void ATargetIsElevatedWhenItsHeightDifferenceLiesInTheBandBoundsIncluded(float height, bool elevated)
    {
        var target = EnemyScene.Target(new Vector3(0.5f, height, 0f), size: null);

        Assert.Equal(elevated, _distance.IsTargetElevated(target, 0.35f, 2.5f));
        // The target is 0.5 away horizontally: inside the limit of 0.85, outside the 0.4 of the
        // next check whatever its height.
        Assert.Equal(elevated, _distance.IsTargetInsideElevatedAttackDistance(target, 0.85f, 0.35f, 2.5f));
        Assert.False(_distance.IsTargetInsideElevatedAttackDistance(target, 0.4f, 0.35f, 2.5f));
    }
}
