using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.EnemyAI.Behaviours;

/// <summary>
/// One enemy's attacking: starts an attack when a target is in reach and the cooldown allows
/// (<see cref="AttackPerformed"/> plays the animation), and deals the damage later at the
/// animation's hit frame (<see cref="MakeHit"/>) to whatever is still in reach then. Owns the
/// target choice and the navigation questions behind it.
/// </summary>
public sealed class Attacker
{
    public const int AttackCollidersBufferSize = 8;
    public const int TargetDetectionBufferSize = 16;
    public const float TargetReleaseDistanceMultiplier = 1.25f;

    private readonly Transform _origin;
    private readonly EnemyAttackData _attackData;
    private readonly AttackCooldown _attackCooldownTimer;
    private readonly EnemyAttackDistance _attackDistance;
    private readonly EnemyAttackTargetScanner _targetScanner;
    private readonly EnemyApproachPositionFinder _approachPositionFinder;
    private readonly EnemyElevatedPlayerAttackRule _elevatedPlayerAttackRule;
    private readonly EnemyAttackTargetSelector _targetSelector;
    private IEnemyAttackTarget? _currentTarget;

    public Attacker(Transform origin, EnemyAttackData attackData)
    {
        _origin = origin;
        _attackData = attackData;
        _attackCooldownTimer = new AttackCooldown();
        var navMeshQuery = new EnemyNavMeshQuery(origin);
        _attackDistance = new EnemyAttackDistance(origin);
        _targetScanner = new EnemyAttackTargetScanner(origin, _attackDistance, new Collider[AttackCollidersBufferSize]);
        _approachPositionFinder = new EnemyApproachPositionFinder(origin, _attackDistance, navMeshQuery);
        _elevatedPlayerAttackRule = new EnemyElevatedPlayerAttackRule(attackData, _attackDistance);
        var playerPathResolver = new EnemyPlayerPathResolver(origin, navMeshQuery, attackData);
        var blockingTargetFinder = new EnemyBlockingTargetFinder(origin, TargetDetectionBufferSize, attackData);
        _targetSelector = new EnemyAttackTargetSelector(attackData, playerPathResolver, blockingTargetFinder, _elevatedPlayerAttackRule);
    }

    /// <summary>An attack starts: play its animation; the hit follows from the animation event.</summary>
    public event Action? AttackPerformed;

    /// <summary>The target of the last successful attack attempt.</summary>
    public IEnemyAttackTarget? CurrentTarget => _currentTarget;

    public float AttackMoveStoppingDistance =>
        _attackDistance.GetAttackMoveStoppingDistance(_attackData.AttackDistance, _attackData.AttackRange);

    public float ElevatedPlayerApproachStoppingDistance => _attackData.UnreachablePlayerApproachStoppingDistance;

    public EnemyAttackTargetSelection ResolveTargetSelection(IEnemyAttackTarget? playerTarget, double time) =>
        _targetSelector.Resolve(playerTarget, time, EnemyAttackTargets.IsAvailableObstacle(_currentTarget));

    public Vector3 GetApproachPosition(IEnemyAttackTarget? target) =>
        _approachPositionFinder.GetApproachPosition(target, AttackMoveStoppingDistance);

    public Vector3 GetElevatedPlayerApproachPosition(IEnemyAttackTarget? target) =>
        _approachPositionFinder.GetElevatedPlayerApproachPosition(target, _attackData.UnreachablePlayerApproachNavMeshSampleDistance);

    public bool IsTargetInsideAttackDistance(IEnemyAttackTarget? target) =>
        _attackDistance.IsTargetInsideAttackDistance(target, _attackData.AttackDistance, _attackData.AttackRange);

    public bool IsUnreachableElevatedPlayerTarget(IEnemyAttackTarget? target) => _elevatedPlayerAttackRule.IsTarget(target);

    public bool IsUnreachableElevatedPlayerInsideAttackDistance(IEnemyAttackTarget? target) =>
        _elevatedPlayerAttackRule.IsInsideAttackDistance(target);

    /// <summary>
    /// Finds a target in reach (the preferred one first) and, when the cooldown allows, starts an
    /// attack on it. True while a target is in reach, also when only waiting for the cooldown.
    /// </summary>
    public bool TryAttack(IEnemyAttackTarget? preferredTarget)
    {
        if (!TryFindTarget(preferredTarget, out var target))
        {
            _currentTarget = null;
            return false;
        }

        _currentTarget = target;
        if (!_attackCooldownTimer.IsReady)
            return true;
        AttackPerformed?.Invoke();
        _attackCooldownTimer.Restart(_attackData.AttackCooldown);
        return true;
    }

    /// <summary>The hit frame: damages the current target if it is still in reach, else whatever the attack sphere holds now.</summary>
    public void MakeHit()
    {
        var target = _currentTarget;
        if (!EnemyAttackTargets.IsAvailable(target) ||
            !_attackDistance.IsTargetInsideDistance(target, AttackMoveStoppingDistance * TargetReleaseDistanceMultiplier))
        {
            _targetScanner.TryFindBestTarget(null, _attackData.TargetLayerMask, _attackData.AttackDistance, _attackData.AttackRange, out target);
        }

        if (target == null && _elevatedPlayerAttackRule.IsInsideAttackDistance(_currentTarget))
            target = _currentTarget;
        if (EnemyAttackTargets.IsAvailable(target))
            target.TakeDamage(_attackData.Damage);
    }

    /// <summary>No target, no locked obstacle, cooldown ready: how every spawn starts.</summary>
    public void ResetState()
    {
        _currentTarget = null;
        _targetSelector.ResetState();
        _attackCooldownTimer.Reset();
    }

    private bool TryFindTarget(IEnemyAttackTarget? preferredTarget, out IEnemyAttackTarget? target)
    {
        if (_targetScanner.TryFindBestTarget(preferredTarget, _attackData.TargetLayerMask, _attackData.AttackDistance, _attackData.AttackRange, out target))
            return true;
        if (_elevatedPlayerAttackRule.IsInsideAttackDistance(preferredTarget))
        {
            target = preferredTarget;
            return true;
        }

        return false;
    }
}
