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

    /// <summary>
    /// Whether <see cref="CalculatePath"/> would find a path (complete or partial), answered by
    /// the islands alone: every region of an island reaches every other, so a path exists
    /// whenever the start is on the mesh and the goal (or the island's point nearest it) is on
    /// the start's island. Nothing is searched, pulled or smoothed.
    /// </summary>
    public bool CanReach(Vector3 from, Vector3 to, int areaMask)
    {
        if ((areaMask & NavMesh.WalkableAreaMask) == 0 || !_data.TryLocate(from, out var startSpan, out var startPoint))
            return false;
        if (_data.CarveCounts[startSpan] != 0 && !_data.TryLocate(startPoint, out startSpan, out _))
            return false;
        var regions = _data.Regions;
        var island = regions.ComponentOf(startSpan);
        return (_data.TryLocate(to, out var goalSpan, out _) && regions.ComponentOf(goalSpan) == island) ||
               _data.Locator.TryFindNearest(to, float.MaxValue, float.MaxValue, float.MaxValue, island, out _, out _);
    }

    /// <summary>Plans from a known span, as agents do; false when the start has been carved away with no open cell near.</summary>
    public bool PlanFrom(int startSpan, Vector3 startPoint, Vector3 to, NavMeshPath path)
    {
        path.ClearCorners();
        if (!TryRoute(ref startSpan, ref startPoint, to, out var complete, out var goalSpan, out var goalPoint, out var portals))
            return false;
        if (portals < 0)
        {
            path.AddCorner(startPoint);
            path.AddCorner(goalPoint);
        }
        else
        {
            _funnel.Pull(_data.Regions, _fromRegions, _portalIndices, portals, startPoint, startSpan, goalPoint, goalSpan);
            _smoother.Smooth(_funnel, path);
        }

        path.Status = complete ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial;
        return true;
    }

    /// <summary>
    /// Moves a carved start to the nearest open cell, picks the goal and finds the way there:
    /// <paramref name="portals"/> is -1 for a clear straight line, else the portals the region
    /// search crossed (left in the search buffers). False when there is no start or no way.
    /// </summary>
    private bool TryRoute(ref int startSpan, ref Vector3 startPoint, Vector3 to, out bool complete, out int goalSpan, out Vector3 goalPoint, out int portals)
    {
        complete = false;
        goalSpan = -1;
        goalPoint = to;
        portals = -1;
        if (_data.CarveCounts[startSpan] != 0 && !_data.TryLocate(startPoint, out startSpan, out startPoint))
            return false;
        var regions = _data.Regions;
        var island = regions.ComponentOf(startSpan);
        complete = _data.TryLocate(to, out goalSpan, out goalPoint) && regions.ComponentOf(goalSpan) == island;
        if (!complete)
            _data.Locator.TryFindNearest(to, float.MaxValue, float.MaxValue, float.MaxValue, island, out goalSpan, out goalPoint);

        if (_data.Tracer.Trace(startSpan, startPoint, goalPoint, out var reached, out _, out _) && reached == goalSpan)
            return true;
        portals = _search.Search(
            regions.RegionOf(startSpan), new Vector2(startPoint.X, startPoint.Z),
            regions.RegionOf(goalSpan), new Vector2(goalPoint.X, goalPoint.Z),
            _fromRegions, _portalIndices);
        return portals >= 0;
    }
}
