using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// Answers path queries: places the start on the mesh, picks the goal (the goal itself when it
/// lies on the start's island, otherwise the island's point nearest to it), then goes straight
/// when the line is clear or searches and smooths a route.
/// </summary>
internal sealed class PathPlanner
{
    private readonly NavMeshData _data;
    private readonly PathSearch _search;
    private readonly PathSmoother _smoother;
    private readonly int[] _route;

    public PathPlanner(NavMeshData data)
    {
        _data = data;
        _search = new PathSearch(data.Grid, data.CarveCounts);
        _smoother = new PathSmoother(data.Grid, data.Tracer);
        _route = new int[data.Grid.SpanCount];
    }

    public bool CalculatePath(Vector3 from, Vector3 to, int areaMask, NavMeshPath path)
    {
        path.ClearCorners();
        if ((areaMask & NavMesh.WalkableAreaMask) == 0 || !_data.TryLocate(from, out var startSpan, out var startPoint))
            return false;
        return PlanFrom(startSpan, startPoint, to, path);
    }

    /// <summary>Plans from a known span, as agents do; false when the start has been carved away with no open cell near.</summary>
    public bool PlanFrom(int startSpan, Vector3 startPoint, Vector3 to, NavMeshPath path)
    {
        path.ClearCorners();
        if (_data.CarveCounts[startSpan] != 0 && !_data.TryLocate(startPoint, out startSpan, out startPoint))
            return false;
        var island = _data.Components.Of(startSpan);
        var complete = _data.TryLocate(to, out var goalSpan, out var goalPoint) && _data.Components.Of(goalSpan) == island;
        if (!complete)
            _data.Locator.TryFindNearest(to, float.MaxValue, float.MaxValue, float.MaxValue, island, out goalSpan, out goalPoint);

        if (_data.Tracer.Trace(startSpan, startPoint, goalPoint, out var reached, out _, out _) && reached == goalSpan)
        {
            path.AddCorner(startPoint);
            path.AddCorner(goalPoint);
        }
        else
        {
            var count = _search.Search(startSpan, goalSpan, _route);
            if (count == 0)
                return false;
            _smoother.Smooth(_route, count, startPoint, goalPoint, path);
        }

        path.Status = complete ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial;
        return true;
    }
}
