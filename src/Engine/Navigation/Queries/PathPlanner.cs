using System.Numerics;
using Engine.Navigation.Data;

namespace Engine.Navigation.Queries;

/// <summary>
/// Answers path queries: places the start on the mesh, picks the goal (the goal itself when it
/// lies on the start's island, otherwise the island's point nearest to it), then goes straight
/// when the line over the surface is clear, or searches the region graph, pulls the path taut
/// through the portals crossed and straightens it against the cells.
/// </summary>
internal sealed class PathPlanner
{
    private readonly NavMeshData _data;
    private readonly RegionSearch _search;
    private readonly PortalFunnel _funnel;
    private readonly SightlineSmoother _smoother;
    private readonly int[] _fromRegions;
    private readonly int[] _portalIndices;

    public PathPlanner(NavMeshData data)
    {
        _data = data;
        _search = new RegionSearch(data.Regions);
        _funnel = new PortalFunnel();
        _smoother = new SightlineSmoother(data.Grid, data.Tracer, data.Mover);
        _fromRegions = new int[data.Regions.Capacity];
        _portalIndices = new int[data.Regions.Capacity];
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
        var regions = _data.Regions;
        var island = regions.ComponentOf(startSpan);
        var complete = _data.TryLocate(to, out var goalSpan, out var goalPoint) && regions.ComponentOf(goalSpan) == island;
        if (!complete)
            _data.Locator.TryFindNearest(to, float.MaxValue, float.MaxValue, float.MaxValue, island, out goalSpan, out goalPoint);

        if (_data.Tracer.Trace(startSpan, startPoint, goalPoint, out var reached, out _, out _) && reached == goalSpan)
        {
            path.AddCorner(startPoint);
            path.AddCorner(goalPoint);
        }
        else
        {
            var portals = _search.Search(
                regions.RegionOf(startSpan), new Vector2(startPoint.X, startPoint.Z),
                regions.RegionOf(goalSpan), new Vector2(goalPoint.X, goalPoint.Z),
                _fromRegions, _portalIndices);
            if (portals < 0)
                return false;
            _funnel.Pull(regions, _fromRegions, _portalIndices, portals, startPoint, startSpan, goalPoint, goalSpan);
            _smoother.Smooth(_funnel, path);
        }

        path.Status = complete ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial;
        return true;
    }
}
