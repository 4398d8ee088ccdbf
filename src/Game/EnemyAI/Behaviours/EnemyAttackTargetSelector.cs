namespace Game.EnemyAI.Behaviours;

/// <summary>
/// Decides each step what an enemy goes for. With a complete path: the player, unless the path is
/// a long detour and an obstacle stands on the line to the player. With a blocked path: the path's
/// end, and once close to it the nearest obstacle there, which stays locked while it is near and
/// standing. Otherwise the player above the enemy, or a reachable spot near the player.
/// </summary>
public sealed class EnemyAttackTargetSelector
{
    private readonly EnemyAttackData _attackData;
    private readonly EnemyPlayerPathResolver _playerPathResolver;
    private readonly EnemyBlockingTargetFinder _blockingTargetFinder;
    private readonly EnemyElevatedPlayerAttackRule _elevatedPlayerAttackRule;
    private IEnemyAttackTarget? _lockedBlockedPathTarget;

    public EnemyAttackTargetSelector(EnemyAttackData attackData, EnemyPlayerPathResolver playerPathResolver,
        EnemyBlockingTargetFinder blockingTargetFinder, EnemyElevatedPlayerAttackRule elevatedPlayerAttackRule)
    {
        _attackData = attackData;
        _playerPathResolver = playerPathResolver;
        _blockingTargetFinder = blockingTargetFinder;
        _elevatedPlayerAttackRule = elevatedPlayerAttackRule;
    }

    /// <param name="isCurrentTargetNonPlayer">The enemy is attacking an available obstacle; the path is then rechecked every step.</param>
    public EnemyAttackTargetSelection Resolve(IEnemyAttackTarget? playerTarget, double time, bool isCurrentTargetNonPlayer)
    {
        if (!EnemyAttackTargets.IsAvailable(playerTarget))
            return default;

        var inside = _playerPathResolver.IsInsideDetectionRadius(playerTarget);
        var status = _playerPathResolver.GetPlayerPathStatus(playerTarget, time, isCurrentTargetNonPlayer || inside);
        if (status.IsComplete)
            return ChooseOnCompletePath(playerTarget, status);
        if (TryChooseOnBlockedPath(status, out var blockedPathSelection))
            return blockedPathSelection;
        if (_elevatedPlayerAttackRule.IsTarget(playerTarget))
            return EnemyAttackTargetSelection.ForTarget(playerTarget);
        if (status.HasReachablePlayerAreaPosition)
            return EnemyAttackTargetSelection.ForMovePosition(status.ReachablePlayerAreaPosition);
        return default;
    }

    public void ResetState()
    {
        _lockedBlockedPathTarget = null;
        _playerPathResolver.ResetState();
    }

    private EnemyAttackTargetSelection ChooseOnCompletePath(IEnemyAttackTarget playerTarget, EnemyPlayerPathStatus status)
    {
        if (status.HasCompletePathDetour(_attackData.CompletePathDetourMultiplier, _attackData.CompletePathExtraDistance) &&
            _blockingTargetFinder.TryFindNearestNonPlayerOnLineToPlayer(playerTarget, out var obstacle))
            return EnemyAttackTargetSelection.ForTarget(obstacle);
        return EnemyAttackTargetSelection.ForTarget(playerTarget);
    }

    private bool TryChooseOnBlockedPath(EnemyPlayerPathStatus status, out EnemyAttackTargetSelection selection)
    {
        selection = default;
        if (!_playerPathResolver.HasLastPathEndPosition)
        {
            _lockedBlockedPathTarget = null;
            return false;
        }

        if (IsLockStillValid())
        {
            selection = EnemyAttackTargetSelection.ForTarget(_lockedBlockedPathTarget);
            return true;
        }

        _lockedBlockedPathTarget = null;
        var pathEnd = _playerPathResolver.LastPathEndPosition;
        if (_blockingTargetFinder.IsOriginInsideDistance(pathEnd, _attackData.BlockedPathAttackActivationDistance))
        {
            if (_blockingTargetFinder.TryFindNearestNonPlayerAroundOrigin(out var obstacle) ||
                _blockingTargetFinder.TryFindNearestNonPlayerAroundBlockedPath(pathEnd, out obstacle))
            {
                _lockedBlockedPathTarget = obstacle;
                selection = EnemyAttackTargetSelection.ForTarget(obstacle);
                return true;
            }

            selection = EnemyAttackTargetSelection.ForMovePosition(status.HasReachablePlayerAreaPosition ? status.ReachablePlayerAreaPosition : pathEnd);
            return true;
        }

        selection = EnemyAttackTargetSelection.ForMovePosition(pathEnd);
        return true;
    }

    private bool IsLockStillValid() =>
        EnemyAttackTargets.IsAvailableObstacle(_lockedBlockedPathTarget) &&
        _blockingTargetFinder.IsTargetInsideDistance(_lockedBlockedPathTarget, _attackData.BlockedPathTargetLockDistance);
}
