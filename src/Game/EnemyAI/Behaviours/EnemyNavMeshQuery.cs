using System.Numerics;
using Engine.Core;
using Engine.Navigation.Queries;

namespace Game.EnemyAI.Behaviours;

/// <summary>Navigation-mesh questions asked from one enemy's position, over every area.</summary>
public sealed class EnemyNavMeshQuery
{
    /// <summary>How far from the enemy its own mesh point may lie.</summary>
    public const float OriginSampleDistance = 2f;

    private readonly Transform _origin;

    public EnemyNavMeshQuery(Transform origin)
    {
        _origin = origin;
    }

    public bool TrySamplePosition(Vector3 position, float maxDistance, out NavMeshHit hit) =>
        NavMesh.SamplePosition(position, out hit, maxDistance, NavMesh.AllAreas);

    /// <summary>The enemy's own mesh point, within <see cref="OriginSampleDistance"/>.</summary>
    public bool TrySampleOrigin(out NavMeshHit hit) => TrySamplePosition(_origin.Position, OriginSampleDistance, out hit);

    /// <summary>A path from the enemy's mesh point to the target; false when the enemy is off the mesh or no path exists.</summary>
    public bool TryCalculatePath(Vector3 targetPosition, NavMeshPath path)
    {
        if (!TrySampleOrigin(out var start))
        {
            path.ClearCorners();
            return false;
        }

        return NavMesh.CalculatePath(start.Position, targetPosition, NavMesh.AllAreas, path);
    }

    /// <summary>Whether a path (complete or partial) leads from the enemy's mesh point to the target, without building it.</summary>
    public bool CanReach(Vector3 targetPosition) =>
        TrySampleOrigin(out var start) && NavMesh.CanReach(start.Position, targetPosition, NavMesh.AllAreas);

    /// <summary>The sum of the straight distances between the corners; 0 for no path or fewer than two corners.</summary>
    public float GetPathLength(NavMeshPath? path)
    {
        if (path == null || path.CornerCount < 2)
            return 0f;
        var corners = path.Corners;
        var length = 0f;
        for (var i = 1; i < corners.Length; i++)
            length += Vector3.Distance(corners[i - 1], corners[i]);
        return length;
    }

    public float GetPlanarDistance(Vector3 from, Vector3 to) => HorizontalDistance.Between(from, to);
}
