using System.Numerics;
using Engine.Core;
using Engine.Navigation.Queries;

namespace Game.EnemyAI.Behaviours;

/// <summary>
/// Works out, at most once per check interval unless forced, whether the enemy can walk to the
/// player: straight to the player's mesh point, or else to the reachable point nearest the player
/// on three rings around it. Remembers where the best path ends.
/// </summary>
public sealed class EnemyPlayerPathResolver
{
    public const float NavMeshSampleDistance = 2f;
    public const float MinLastPathEndSqrDistance = 0.04f;
    public const int PlayerNavMeshSearchRings = 3;
    public const int PlayerNavMeshSearchDirections = 12;

    private static readonly Vector3[] SearchDirections = CreateSearchDirections();

    private readonly Transform _origin;
    private readonly EnemyNavMeshQuery _navMeshQuery;
    private readonly NavMeshPath _path = new();
    private readonly EnemyAttackData _attackData;
    private EnemyPlayerPathStatus _playerPathStatus;
    private Vector3 _lastPathEndPosition;
    private double _nextPathCheckTime;
    private float _firstIntervalStretch;

    /// <param name="attackData">Read at every question (detection and search radii, check interval), so a new spawn's values apply at once.</param>
    public EnemyPlayerPathResolver(Transform origin, EnemyNavMeshQuery navMeshQuery, EnemyAttackData attackData)
    {
        _origin = origin;
        _navMeshQuery = navMeshQuery;
        _attackData = attackData;
        _lastPathEndPosition = origin.Position;
        _firstIntervalStretch = CheckStagger.Fraction(origin.Position);
    }

    public Vector3 LastPathEndPosition => _lastPathEndPosition;

    /// <summary>The last computed path ends more than 0.2 units from where the enemy stands now.</summary>
    public bool HasLastPathEndPosition => Vector3.DistanceSquared(_lastPathEndPosition, _origin.Position) > MinLastPathEndSqrDistance;

    /// <summary>
    /// Forgets the last answer, so the next question is worked out at once from where the enemy
    /// stands now; the interval after that answer is stretched by the enemy's stagger.
    /// </summary>
    public void ResetState()
    {
        _playerPathStatus = default;
        _nextPathCheckTime = 0d;
        _lastPathEndPosition = _origin.Position;
        _firstIntervalStretch = CheckStagger.Fraction(_origin.Position);
    }

    public EnemyPlayerPathStatus GetPlayerPathStatus(IEnemyAttackTarget? playerTarget, double time, bool forceRefresh)
    {
        if (!forceRefresh && time < _nextPathCheckTime)
            return _playerPathStatus;
        _nextPathCheckTime = time + _attackData.PlayerPathCheckInterval * (1f + _firstIntervalStretch);
        _firstIntervalStretch = 0f;
        _playerPathStatus = ComputeStatus(playerTarget);
        return _playerPathStatus;
    }

    /// <summary>The target's transform lies within the detection radius, horizontally.</summary>
    public bool IsInsideDetectionRadius(IEnemyAttackTarget? target) =>
        EnemyAttackTargets.HasTransform(target) &&
        HorizontalDistance.Between(_origin.Position, target.EnemyAttackTransform.Position) <= _attackData.TargetDetectionRadius;

    private EnemyPlayerPathStatus ComputeStatus(IEnemyAttackTarget? playerTarget)
    {
        _lastPathEndPosition = _origin.Position;
        if (!EnemyAttackTargets.HasTransform(playerTarget) || !_navMeshQuery.TrySampleOrigin(out var startHit))
            return default;

        var start = startHit.Position;
        var player = playerTarget.EnemyAttackTransform.Position;
        var direct = _navMeshQuery.GetPlanarDistance(_origin.Position, player);

        if (_navMeshQuery.TrySamplePosition(player, _attackData.DirectPlayerNavMeshSampleDistance, out var playerHit) &&
            NavMesh.CalculatePath(start, playerHit.Position, NavMesh.AllAreas, _path))
        {
            RememberPathEnd();
            return new EnemyPlayerPathStatus(_path.Status == NavMeshPathStatus.PathComplete, false, default,
                _lastPathEndPosition, direct, _navMeshQuery.GetPathLength(_path));
        }

        if (TryFindReachablePointNear(start, player, out var reachable))
        {
            if (NavMesh.CalculatePath(start, reachable, NavMesh.AllAreas, _path))
                RememberPathEnd();
            return new EnemyPlayerPathStatus(false, true, reachable, _lastPathEndPosition, direct, 0f);
        }

        return new EnemyPlayerPathStatus(false, false, default, _lastPathEndPosition, direct, 0f);
    }

    /// <summary>Of the mesh points on the rings around the player that a path reaches (partly counts), the one nearest the player.</summary>
    private bool TryFindReachablePointNear(Vector3 start, Vector3 player, out Vector3 nearest)
    {
        nearest = default;
        var found = false;
        var nearestSqrDistance = float.PositiveInfinity;
        for (var ring = 1; ring <= PlayerNavMeshSearchRings; ring++)
        {
            var radius = _attackData.PlayerNavMeshSearchRadius * ring / PlayerNavMeshSearchRings;
            foreach (var direction in SearchDirections)
            {
                if (!_navMeshQuery.TrySamplePosition(player + direction * radius, NavMeshSampleDistance, out var hit) ||
                    !NavMesh.CalculatePath(start, hit.Position, NavMesh.AllAreas, _path) ||
                    _path.Status == NavMeshPathStatus.PathInvalid)
                    continue;
                var sqrDistance = Vector3.DistanceSquared(hit.Position, player);
                if (sqrDistance < nearestSqrDistance)
                {
                    nearestSqrDistance = sqrDistance;
                    nearest = hit.Position;
                    found = true;
                }
            }
        }

        return found;
    }

    private void RememberPathEnd()
    {
        if (_path.CornerCount > 0)
            _lastPathEndPosition = _path.Corners[^1];
    }

    private static Vector3[] CreateSearchDirections()
    {
        var directions = new Vector3[PlayerNavMeshSearchDirections];
        for (var i = 0; i < directions.Length; i++)
        {
            var angle = i * MathF.Tau / PlayerNavMeshSearchDirections;
            directions[i] = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
        }

        return directions;
    }
}
