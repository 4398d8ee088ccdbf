using System.Numerics;
using Engine.Core;
using Engine.Navigation.Data;

namespace Engine.Navigation.Queries;

/// <summary>
/// The navigation mesh in use and queries on it. One mesh is active at a time; agents and
/// obstacles work on it. Without an active mesh every query fails. The mesh belongs to the
/// current runtime.
/// </summary>
public static class NavMesh
{
    /// <summary>Every area: pass as the area mask to accept any walkable cell.</summary>
    public const int AllAreas = -1;

    /// <summary>The built-in walkable area (area 0).</summary>
    public const int WalkableAreaMask = 1;

    public static NavMeshData? ActiveData
    {
        get => Runtime.Current?.ActiveNavMesh;
        private set => (Runtime.Current ?? throw new InvalidOperationException("No runtime is running.")).ActiveNavMesh = value;
    }

    /// <summary>Makes the data the active mesh, replacing the previous one.</summary>
    public static void AddNavMeshData(NavMeshData data) => ActiveData = data;

    public static void RemoveNavMeshData(NavMeshData data)
    {
        if (ActiveData == data)
            ActiveData = null;
    }

    public static void RemoveAllNavMeshData()
    {
        if (Runtime.Current is { } runtime)
            runtime.ActiveNavMesh = null;
    }

    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask)
    {
        if (ActiveData is { } data)
            return data.SamplePosition(sourcePosition, out hit, maxDistance, areaMask);
        hit = default;
        return false;
    }

    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavMeshPath path)
    {
        if (ActiveData is { } data)
            return data.CalculatePath(sourcePosition, targetPosition, areaMask, path);
        path.ClearCorners();
        return false;
    }

    /// <summary>True when <see cref="CalculatePath"/> would find a path, complete or partial, without building it.</summary>
    public static bool CanReach(Vector3 sourcePosition, Vector3 targetPosition, int areaMask) =>
        ActiveData is { } data && data.CanReach(sourcePosition, targetPosition, areaMask);

    public static bool Raycast(Vector3 sourcePosition, Vector3 targetPosition, out NavMeshHit hit, int areaMask)
    {
        if (ActiveData is { } data)
            return data.Raycast(sourcePosition, targetPosition, out hit, areaMask);
        hit = new NavMeshHit(sourcePosition, Vector3.Zero, 0f, true);
        return true;
    }
}
