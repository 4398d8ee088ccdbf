using System.Numerics;
using Engine.Core;

namespace Game.EnemyAI;

/// <summary>
/// The distance rules that target choice, navigation and attacking share: targets are measured to
/// the closest point of their collider (or to their transform without one), horizontally unless the
/// rule is about height.
/// </summary>
public sealed class EnemyAttackDistance
{
    public const float MinAttackDistance = 0.01f;
    public const float AttackRangeStoppingMultiplier = 0.75f;

    private readonly Transform _origin;

    public EnemyAttackDistance(Transform origin)
    {
        _origin = origin;
    }

    /// <summary>How close an enemy walks before it stops to attack.</summary>
    public float GetAttackMoveStoppingDistance(float attackDistance, float attackRange) =>
        MathF.Max(MinAttackDistance, attackRange * AttackRangeStoppingMultiplier + attackDistance);

    /// <summary>The closest point of the target's collider to the enemy, or the target's position without a collider.</summary>
    public Vector3 GetClosestTargetPoint(IEnemyAttackTarget target)
    {
        var collider = target.EnemyAttackCollider;
        return collider is { IsDestroyed: false } ? collider.ClosestPoint(_origin.Position) : target.EnemyAttackTransform.Position;
    }

    public bool IsTargetInsideAttackDistance(IEnemyAttackTarget? target, float attackDistance, float attackRange) =>
        EnemyAttackTargets.IsAvailable(target) && IsTargetInsideDistance(target, GetAttackMoveStoppingDistance(attackDistance, attackRange));

    public bool IsTargetInsideDistance(IEnemyAttackTarget? target, float distance) =>
        EnemyAttackTargets.HasTransform(target) && HorizontalDistance.Between(_origin.Position, GetClosestTargetPoint(target)) <= distance;

    /// <summary>An available target whose closest point lies above or below the enemy by a height in the band (bounds included).</summary>
    public bool IsTargetElevated(IEnemyAttackTarget? target, float minHeightDifference, float maxHeightDifference)
    {
        if (!EnemyAttackTargets.HasTransform(target) || !target.IsAvailableForEnemyAttack)
            return false;
        var heightDifference = MathF.Abs(GetClosestTargetPoint(target).Y - _origin.Position.Y);
        return heightDifference >= minHeightDifference && heightDifference <= maxHeightDifference;
    }

    public bool IsTargetInsideElevatedAttackDistance(IEnemyAttackTarget? target, float distance, float minHeightDifference, float maxHeightDifference) =>
        IsTargetElevated(target, minHeightDifference, maxHeightDifference) &&
        HorizontalDistance.Between(_origin.Position, GetClosestTargetPoint(target!)) <= distance;
}
