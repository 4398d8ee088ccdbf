using System.Numerics;
using Engine.Physics;
using Engine.Rendering;
using Game.EnemyAI;
using Game.HealthSystem;

namespace Game.Player.Shooting.AutoAttack;

/// <summary>
/// Finds the automatic attack's target: of the available targets whose colliders are within reach
/// of the player and whose aim point shows inside the screen zone, the one whose aim point is nearest.
/// A target within the close range on the ground counts when it is anywhere in front of the camera:
/// standing over the player, a tall enemy's aim point shows above the zone, and it would never be
/// fired at while it strikes. Uses a preallocated collider buffer; colliders beyond its size are not considered.
/// </summary>
public sealed class PlayerAutoAttackTargetFinder
{
    private const float MinMaxDistance = 0.1f;

    private readonly Collider[] _colliders;
    private readonly int _targetLayerMask;
    private readonly QueryTriggerInteraction _queryTriggerInteraction;
    private readonly float _maxDistance;
    private readonly float _closeRangeSqr;

    public PlayerAutoAttackTargetFinder(int targetBufferSize, int targetLayerMask, QueryTriggerInteraction queryTriggerInteraction, float maxDistance,
        float closeRange = 0f)
    {
        _colliders = new Collider[Math.Max(targetBufferSize, 1)];
        _targetLayerMask = targetLayerMask;
        _queryTriggerInteraction = queryTriggerInteraction;
        _maxDistance = MathF.Max(maxDistance, MinMaxDistance);
        _closeRangeSqr = closeRange > 0f ? closeRange * closeRange : -1f;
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
            var viewportPoint = PlayerAutoAttackScreenZone.GetViewportPoint(camera, aimPosition);
            if (!screenZone.ContainsViewportPoint(viewportPoint) && !IsCloseInView(origin, aimPosition, viewportPoint))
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

    private bool IsCloseInView(Vector3 origin, Vector3 aimPosition, Vector3 viewportPoint) =>
        viewportPoint.Z > 0f && HorizontalDistance.SquaredBetween(origin, aimPosition) <= _closeRangeSqr;
}
