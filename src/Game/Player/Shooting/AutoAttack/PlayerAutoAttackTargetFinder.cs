using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Game.HealthSystem;

namespace Game.Player.Shooting.AutoAttack;

/// <summary>
/// Finds the automatic attack's target: of the available targets whose colliders are within reach
/// of the player and whose aim point shows inside the screen zone, the one whose aim point is nearest.
/// Uses a preallocated collider buffer; colliders beyond its size are not considered.
/// </summary>
public sealed class PlayerAutoAttackTargetFinder
{
    private const float MinMaxDistance = 0.1f;

    private readonly Collider[] _colliders;
    private readonly int _targetLayerMask;
    private readonly QueryTriggerInteraction _queryTriggerInteraction;
    private readonly float _maxDistance;

    public PlayerAutoAttackTargetFinder(int targetBufferSize, int targetLayerMask, QueryTriggerInteraction queryTriggerInteraction, float maxDistance)
    {
        _colliders = new Collider[Math.Max(targetBufferSize, 1)];
        _targetLayerMask = targetLayerMask;
        _queryTriggerInteraction = queryTriggerInteraction;
        _maxDistance = MathF.Max(maxDistance, MinMaxDistance);
    }

    public bool TryFindNearestTarget(Camera? camera, Vector3 origin, PlayerAutoAttackScreenZone? screenZone, out IPlayerAutoAttackTarget? nearestTarget)
    {
        nearestTarget = null;
        if (camera == null || screenZone == null)
            return false;

        var count = Physics.OverlapSphereNonAlloc(origin, _maxDistance, _colliders, _targetLayerMask, _queryTriggerInteraction);
        var bestSqrDistance = float.MaxValue;
        for (var i = 0; i < count; i++)
        {
            var collider = _colliders[i];
            if (collider == null)
                continue;
            var target = collider.GetComponentInParent<IPlayerAutoAttackTarget>();
            if (target is not { IsAvailableForAutoAttack: true })
                continue;
            var aimPosition = target.AutoAttackAimPosition;
            if (!screenZone.ContainsViewportPoint(PlayerAutoAttackScreenZone.GetViewportPoint(camera, aimPosition)))
                continue;
            var sqrDistance = Vector3.DistanceSquared(origin, aimPosition);
            if (sqrDistance < bestSqrDistance)
            {
                bestSqrDistance = sqrDistance;
                nearestTarget = target;
            }
        }

        return nearestTarget != null;
    }
}
