using System.Numerics;
using Engine.Navigation.Data;

namespace Engine.Navigation.Queries;

/// <summary>
/// The navigation mesh in use and queries on it. One mesh is active at a time; agents and
/// obstacles work on it. Without an active mesh every query fails.
/// </summary>
public static class NavMesh
{
    /// <summary>Every area: pass as the area mask to accept any walkable cell.</summary>
    public const int AllAreas = -1;

    /// <summary>The built-in walkable area (area 0).</summary>
    public const int WalkableAreaMask = 1;

    public static NavMeshData? ActiveData { get; private set; }

    /// <summary>Makes the data the active mesh, replacing the previous one.</summary>
    public static void AddNavMeshData(NavMeshData data) => ActiveData = data;

    public static void RemoveNavMeshData(NavMeshData data)
    {
        if (ActiveData == data)
            ActiveData = null;
    }

    public static void RemoveAllNavMeshData() => ActiveData = null;

    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        if (ActiveData != null)
            return ActiveData.SamplePosition(sourcePosition, out hit, maxDistance, areaMask);
        hit = default;
        return false;
    }

    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavMeshPath path)
    {
        if (ActiveData != null)
            return ActiveData.CalculatePath(sourcePosition, targetPosition, areaMask, path);
        path.ClearCorners();
        return false;
    }

    public static bool Raycast(Vector3 sourcePosition, Vector3 targetPosition, out NavMeshHit hit, int areaMask)
    {
        if (ActiveData != null)
            return ActiveData.Raycast(sourcePosition, targetPosition, out hit, areaMask);
        hit = new NavMeshHit(sourcePosition, Vector3.Zero, 0f, true);
        return true;
    }
}
