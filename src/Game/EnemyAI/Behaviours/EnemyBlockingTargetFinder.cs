/*
 * Answers which obstacle the enemy should attack when its way to the player is blocked or
 * roundabout. Two searches overlap a sphere and share one helper, while the third sweeps a sphere
 * towards the player; all of them filter the hits down to available obstacles and keep the
 * nearest. The buffers belong to the instance and are overwritten by each search, so searches on
 * one instance must not overlap. Only the entries a search filled are cleared afterwards.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine.Core;
using Engine.Physics;

namespace Game.EnemyAI.Behaviours;

/// <summary>
/// Looks for obstacles (available attack targets that are not the player) around the enemy,
/// around the end of a blocked path and along the straight line to the player, into fixed buffers.
/// </summary>
public sealed class EnemyBlockingTargetFinder
{
    public const float MinLineToTargetDistance = 0.1f;
    /// <summary>
    /// Caps how many colliders one sweep can report, counting those the filter later rejects.
    /// </summary>
    public const int PathHitBufferSize = 16;

    private readonly Transform _origin;
    private readonly Collider[] _colliders;
    private readonly RaycastHit[] _pathHitBuffer = new RaycastHit[PathHitBufferSize];
    private readonly EnemyAttackData _attackData;

    /// <param name="attackData">Read at every search (radii and target layers), so a new spawn's values apply at once.</param>
    public EnemyBlockingTargetFinder(Transform origin, int collidersBufferSize, EnemyAttackData attackData)
    {
        _origin = origin;
        _colliders = new Collider[collidersBufferSize];
        _attackData = attackData;
    }

    /// <summary>
    /// Height is ignored and the limit itself counts as inside.
    /// </summary>
    public bool IsOriginInsideDistance(Vector3 position, float distance) =>
        HorizontalDistance.Between(_origin.Position, position) <= distance;

    /// <summary>Measured to the target's transform, not its collider.</summary>
    public bool IsTargetInsideDistance(IEnemyAttackTarget? target, float distance) =>
        EnemyAttackTargets.HasTransform(target) &&
        HorizontalDistance.Between(_origin.Position, target.EnemyAttackTransform.Position) <= distance;

    public bool TryFindNearestNonPlayerAroundOrigin([NotNullWhen(true)] out IEnemyAttackTarget? target)
    {
        var origin = _origin.Position;
        return TryFindNearestAround(origin, _attackData.BlockedPathNearbyTargetSearchRadius, origin, out target);
    }

    /// <summary>
    /// Searches around the path's end but ranks by distance from the enemy: an obstacle 2 from the
    /// end and 3 from the enemy beats one 1 from the end and 4 from the enemy.
    /// </summary>
    public bool TryFindNearestNonPlayerAroundBlockedPath(Vector3 blockedPathPosition, [NotNullWhen(true)] out IEnemyAttackTarget? target) =>
        TryFindNearestAround(blockedPathPosition, _attackData.BlockedPathEndTargetSearchRadius, _origin.Position, out target);

    /// <summary>The obstacle a sphere swept horizontally from the enemy to the player meets first.</summary>
    public bool TryFindNearestNonPlayerOnLineToPlayer(IEnemyAttackTarget? playerTarget, [NotNullWhen(true)] out IEnemyAttackTarget? target)
    {
        target = null;
        if (!EnemyAttackTargets.HasTransform(playerTarget))
            return false;
        var origin = _origin.Position;
        // Flattening keeps the sweep level at the enemy's origin height, even when the player
        // stands higher or lower.
        var toPlayer = HorizontalDistance.Flatten(playerTarget.EnemyAttackTransform.Position - origin);
        var distance = toPlayer.Length();
        // Also guards the division below, which would give an invalid direction at zero length, as
        // when the player is directly overhead.
        if (distance <= MinLineToTargetDistance)
            return false;

        // The sweep length equals the horizontal distance to the player, so it does not search on
        // past them.
        var count = Physics.SphereCastNonAlloc(origin, _attackData.BlockedPathLineSearchRadius, toPlayer / distance, _pathHitBuffer, distance,
            _attackData.TargetLayerMask, QueryTriggerInteraction.Collide);
        var nearestDistance = float.PositiveInfinity;
        for (var i = 0; i < count; i++)
        {
            var candidate = EnemyAttackTargets.FindOn(_pathHitBuffer[i].Collider);
            // Compares every hit instead of taking the first, so the result does not rely on the
            // order of the buffer. The player's own collider is rejected here as well.
            if (EnemyAttackTargets.IsAvailableObstacle(candidate) && _pathHitBuffer[i].Distance < nearestDistance)
            {
                nearestDistance = _pathHitBuffer[i].Distance;
                target = candidate;
            }
        }

        // Drops the collider references so the buffer does not keep them alive until the next
        // search.
        Array.Clear(_pathHitBuffer, 0, count);
        return target != null;
    }

    /// <summary>
    /// The center and radius decide which colliders are considered, and the reference decides which
    /// of them counts as nearest.
    /// </summary>
    private bool TryFindNearestAround(Vector3 center, float radius, Vector3 reference, [NotNullWhen(true)] out IEnemyAttackTarget? target)
    {
        target = null;
        var count = Physics.OverlapSphereNonAlloc(center, radius, _colliders, _attackData.TargetLayerMask, QueryTriggerInteraction.Collide);
        var nearestSqrDistance = float.PositiveInfinity;
        for (var i = 0; i < count; i++)
        {
            var candidate = EnemyAttackTargets.FindOn(_colliders[i]);
            // The transform is checked as well because its position is read next.
            if (!EnemyAttackTargets.IsAvailableObstacle(candidate) || !EnemyAttackTargets.HasTransform(candidate))
                continue;
            // Squared distances sort the same way as plain ones and spare the square root; at
            // equal distance the earlier hit is kept.
            var sqrDistance = HorizontalDistance.SquaredBetween(reference, candidate.EnemyAttackTransform.Position);
            if (sqrDistance < nearestSqrDistance)
            {
                nearestSqrDistance = sqrDistance;
                target = candidate;
            }
        }

        Array.Clear(_colliders, 0, count);
        return target != null;
    }
}
