using System.Numerics;
using Game.HealthSystem;
using Game.Player.Aim;

namespace Game.Player.Shooting.Bullets;

/// <summary>
/// The automatic attack's target of one flight: where to steer, and the hit dealt when the bullet
/// comes within the hit distance of the target's aim point. A target that dies or is switched off
/// counts as gone.
/// </summary>
public sealed class BulletAutoAttackHitProcessor
{
    private readonly float _minHitDistance;
    private IPlayerAutoAttackTarget? _target;
    private AimCursorFeedback? _aimCursorFeedback;
    private float _damage;
    private float _hitDistanceSqr;

    public BulletAutoAttackHitProcessor(float minHitDistance)
    {
        _minHitDistance = minHitDistance;
    }

    public bool HasTarget => _target is { IsAvailableForAutoAttack: true };

    /// <summary>The target's aim point; zero without a target.</summary>
    public Vector3 TargetPosition => _target?.AutoAttackAimPosition ?? Vector3.Zero;

    public void Initialize(IPlayerAutoAttackTarget? target, AimCursorFeedback? aimCursorFeedback, float damage, float hitDistance)
    {
        _target = target;
        _aimCursorFeedback = aimCursorFeedback;
        _damage = damage;
        var distance = MathF.Max(hitDistance, _minHitDistance);
        _hitDistanceSqr = distance * distance;
    }

    /// <summary>Deals the damage and answers true when the position is within the hit distance of a live target's aim point.</summary>
    public bool TryHitReached(Vector3 position)
    {
        if (!HasTarget || Vector3.DistanceSquared(position, TargetPosition) > _hitDistanceSqr)
            return false;
        _target!.TakeDamage(_damage);
        _aimCursorFeedback?.ShowEnemyHit();
        return true;
    }

    public void Clear()
    {
        _target = null;
        _aimCursorFeedback = null;
        _damage = 0f;
        _hitDistanceSqr = 0f;
    }
}
