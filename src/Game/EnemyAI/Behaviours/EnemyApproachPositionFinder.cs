/*
 * Turns an attack target into a world position to walk to, trying candidates from best to worst
 * until one passes. Obstacle candidates are snapped to the navigation mesh and tested for a path
 * before use, while a player's closest point is returned untested by GetApproachPosition. When
 * nothing qualifies the methods still return a position, so a caller cannot tell a fallback from a
 * reachable spot. No state is kept between calls; each answer depends on where the enemy and
 * target stand at that moment.
 */
using System.Numerics;
using Engine.Core;
using Engine.Navigation.Queries;

namespace Game.EnemyAI.Behaviours;

/// <summary>
/// Chooses the spot an enemy walks to in order to attack: the player's closest point, a reachable
/// point beside an obstacle (or around its bounds), or a point under a player standing above.
/// </summary>
public sealed class EnemyApproachPositionFinder
{
    /// <summary>
    /// Used for obstacle approaches; the elevated player search takes its distance from the caller
    /// instead.
    /// </summary>
    public const float NavMeshSampleDistance = 2f;
    public const int ApproachDirectionsCount = 8;

    private static readonly Vector3[] ApproachDirections = CreateApproachDirections();

    private readonly Transform _origin;
    private readonly EnemyAttackDistance _attackDistance;
    private readonly EnemyNavMeshQuery _navMeshQuery;

    public EnemyApproachPositionFinder(Transform origin, EnemyAttackDistance attackDistance, EnemyNavMeshQuery navMeshQuery)
    {
        _origin = origin;
        _attackDistance = attackDistance;
        _navMeshQuery = navMeshQuery;
    }

    public Vector3 GetApproachPosition(IEnemyAttackTarget? target, float stoppingDistance)
    {
        // With nowhere to go, the enemy's own position is the answer, which amounts to staying
        // put.
        if (!EnemyAttackTargets.HasTransform(target))
            return _origin.Position;
        if (target.EnemyAttackTargetKind == EnemyAttackTargetKind.Player)
            return _attackDistance.GetClosestTargetPoint(target);
        var collider = target.EnemyAttackCollider;
        if (collider is not { IsDestroyed: false })
            return target.EnemyAttackTransform.Position;

        // The collider point nearest the enemy gives the shortest approach, so the ring around the
        // bounds is tried only when this fails.
        if (TrySampleReachablePosition(collider.ClosestPoint(_origin.Position), NavMeshSampleDistance, out var beside))
            return beside;

        var bounds = collider.Bounds;
        // The larger horizontal half-size keeps the ring outside the longer side: extents of 2 by
        // 0.5 with a stopping distance of 1 give a radius of 3.
        var radius = MathF.Max(bounds.Extents.X, bounds.Extents.Z) + stoppingDistance;
        var origin = _origin.Position;
        var found = false;
        var nearest = default(Vector3);
        var nearestSqrDistance = float.PositiveInfinity;
        foreach (var direction in ApproachDirections)
        {
            if (!TrySampleReachablePosition(bounds.Center + direction * radius, NavMeshSampleDistance, out var candidate))
                continue;
            // Straight-line distance from the enemy, not path length, ranks the candidates; on a
            // tie the earlier direction stays.
            var sqrDistance = Vector3.DistanceSquared(origin, candidate);
            if (sqrDistance < nearestSqrDistance)
            {
                nearestSqrDistance = sqrDistance;
                nearest = candidate;
                found = true;
            }
        }

        return found ? nearest : _attackDistance.GetClosestTargetPoint(target);
    }

    /// <summary>A reachable point below (or at) a player standing above: at the player's closest point, else lowered to the enemy's height.</summary>
    public Vector3 GetElevatedPlayerApproachPosition(IEnemyAttackTarget? target, float navMeshSampleDistance)
    {
        if (!EnemyAttackTargets.HasTransform(target))
            return _origin.Position;
        var closest = _attackDistance.GetClosestTargetPoint(target);
        if (TrySampleReachablePosition(closest, navMeshSampleDistance, out var reachable))
            return reachable;
        // Keeps the player's X and Z but takes the enemy's height, so a player at height 4 above
        // an enemy at 0 is sampled at 0. If that fails too, the untested closest point is
        // returned.
        var lowered = new Vector3(closest.X, _origin.Position.Y, closest.Z);
        return TrySampleReachablePosition(lowered, navMeshSampleDistance, out reachable) ? reachable : closest;
    }

    /// <summary>The mesh point near the position, if a path (complete or partial) leads there from the enemy.</summary>
    private bool TrySampleReachablePosition(Vector3 position, float maxDistance, out Vector3 point)
    {
        point = position;
        // Reachability is tested on the snapped mesh point, and only once sampling has found one.
        if (!_navMeshQuery.TrySamplePosition(position, maxDistance, out var hit) || !_navMeshQuery.CanReach(hit.Position))
            return false;
        point = hit.Position;
        return true;
    }

    private static Vector3[] CreateApproachDirections()
    {
        var directions = new Vector3[ApproachDirectionsCount]
        {
            new(1f, 0f, 0f), new(-1f, 0f, 0f), new(0f, 0f, 1f), new(0f, 0f, -1f),
            new(1f, 0f, 1f), new(1f, 0f, -1f), new(-1f, 0f, 1f), new(-1f, 0f, -1f),
        };
        // Without this the diagonals would have length 1.41 and land that much farther out than
        // the four axis directions.
        for (var i = 0; i < directions.Length; i++)
            directions[i] = Vector3.Normalize(directions[i]);
        return directions;
    }
}
