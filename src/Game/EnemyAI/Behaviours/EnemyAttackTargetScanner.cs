using System.Diagnostics.CodeAnalysis;
using Engine.Core;
using Engine.Physics;

namespace Game.EnemyAI.Behaviours;

/// <summary>
/// Picks what an attack hits: the preferred target while it is in reach, else whatever attack
/// target overlaps the attack sphere ahead of the enemy, the player before any obstacle.
/// </summary>
public sealed class EnemyAttackTargetScanner
{
    private readonly Transform _origin;
    private readonly EnemyAttackDistance _attackDistance;
    private readonly Collider[] _colliders;

    public EnemyAttackTargetScanner(Transform origin, EnemyAttackDistance attackDistance, Collider[] colliders)
    {
        _origin = origin;
        _attackDistance = attackDistance;
        _colliders = colliders;
    }

    /// <param name="attackDistance">How far ahead of the enemy the attack sphere's centre lies.</param>
    /// <param name="attackRange">The attack sphere's radius.</param>
    public bool TryFindBestTarget(IEnemyAttackTarget? preferredTarget, int targetLayerMask, float attackDistance, float attackRange,
        [NotNullWhen(true)] out IEnemyAttackTarget? target)
    {
        if (_attackDistance.IsTargetInsideAttackDistance(preferredTarget, attackDistance, attackRange))
        {
            target = preferredTarget!;
            return true;
        }

        target = null;
        var center = _origin.Position + _origin.Forward * attackDistance;
        var count = Physics.OverlapSphereNonAlloc(center, attackRange, _colliders, targetLayerMask, QueryTriggerInteraction.Collide);
        for (var i = 0; i < count; i++)
        {
            var candidate = EnemyAttackTargets.FindOn(_colliders[i]);
            if (!EnemyAttackTargets.IsAvailable(candidate))
                continue;
            if (candidate.EnemyAttackTargetKind == EnemyAttackTargetKind.Player)
            {
                target = candidate;
                break;
            }

            target ??= candidate;
        }

        Array.Clear(_colliders, 0, count);
        return target != null;
    }
}
