namespace Game.EnemyAI.Behaviours;

/// <summary>
/// The rule for a player who stands above or below the enemy where no path leads (on a crate, a
/// barricade): within a height band and a short horizontal reach the enemy may still attack.
/// </summary>
public sealed class EnemyElevatedPlayerAttackRule
{
    private readonly EnemyAttackData _attackData;
    private readonly EnemyAttackDistance _attackDistance;

    public EnemyElevatedPlayerAttackRule(EnemyAttackData attackData, EnemyAttackDistance attackDistance)
    {
        _attackData = attackData;
        _attackDistance = attackDistance;
    }

    /// <summary>The rule is on and the target is the player, elevated within the band.</summary>
    public bool IsTarget(IEnemyAttackTarget? target) =>
        target != null &&
        _attackData.AttackUnreachableElevatedPlayer &&
        target.EnemyAttackTargetKind == EnemyAttackTargetKind.Player &&
        _attackDistance.IsTargetElevated(target, _attackData.UnreachablePlayerAttackMinHeightDifference, _attackData.UnreachablePlayerAttackMaxHeightDifference);

    public bool IsInsideAttackDistance(IEnemyAttackTarget? target) =>
        IsTarget(target) &&
        _attackDistance.IsTargetInsideElevatedAttackDistance(
            target,
            _attackData.UnreachablePlayerAttackHorizontalDistance,
            _attackData.UnreachablePlayerAttackMinHeightDifference,
            _attackData.UnreachablePlayerAttackMaxHeightDifference);
}
