using System.Numerics;
using Engine.Navigation.Regions;

namespace Engine.Navigation.Queries;

/// <summary>
/// A* over the regions. A region is entered at the point of its portal nearest to where the
/// previous region was entered; costs are the straight distances between those points and the
/// estimate is the straight distance to the goal. Visits are stamped with a search number, so
/// nothing is cleared or allocated between searches.
/// </summary>
internal sealed class RegionSearch
{
    private readonly RegionGraph _graph;
    private readonly float[] _cost;
    private readonly int[] _stamp;
    private readonly int[] _parent;
    private readonly int[] _via;
    private readonly Vector2[] _entry;
    private readonly IndexedMinHeap _open;
    private int _search;

    public RegionSearch(RegionGraph graph)
    {
        _graph = graph;
        var capacity = graph.Capacity;
        _cost = new float[capacity];
        _stamp = new int[capacity];
        _parent = new int[capacity];
        _via = new int[capacity];
        _entry = new Vector2[capacity];
        _open = new IndexedMinHeap(capacity);
    }

    /// <summary>
    /// Finds the chain of portals from the start region to the goal region. Writes, per portal
    /// crossed, the region it leaves and the portal's index among that region's portals; answers
    /// how many (-1 when the goal cannot be reached).
    /// </summary>
    public int Search(int startRegion, Vector2 start, int goalRegion, Vector2 goal, int[] fromRegions, int[] portalIndices)
    {
        Begin(startRegion, start, goal);
        while (_open.Count > 0)
        {
            var region = _open.Pop();
            if (region == goalRegion)
                return WriteChain(goalRegion, fromRegions, portalIndices);
            var portals = _graph.PortalsOf(region);
            for (var i = 0; i < portals.Length; i++)
            {
                ref readonly var portal = ref portals[i];
                var entry = NearestOnSegment(_entry[region], portal.Left, portal.Right);
                Relax(portal.To, _cost[region] + Vector2.Distance(_entry[region], entry), region, i, entry, goal);
            }
        }

        return -1;
    }

    private void Begin(int startRegion, Vector2 start, Vector2 goal)
    {
        _open.Clear();
        if (++_search == int.MaxValue)
        {
            Array.Clear(_stamp);
            _search = 1;
        }

        _stamp[startRegion] = _search;
        _cost[startRegion] = 0f;
        _parent[startRegion] = -1;
        _entry[startRegion] = start;
        _open.Push(startRegion, Vector2.Distance(start, goal));
    }

    private void Relax(int region, float cost, int parent, int via, Vector2 entry, Vector2 goal)
    {
        if (_stamp[region] == _search && (cost >= _cost[region] || _open.PositionOf(region) == IndexedMinHeap.NotQueued))
            return;
        var fresh = _stamp[region] != _search;
        _stamp[region] = _search;
        _cost[region] = cost;
        _parent[region] = parent;
        _via[region] = via;
        _entry[region] = entry;
        var estimate = cost + Vector2.Distance(entry, goal);
        if (fresh)
            _open.Push(region, estimate);
        else
            _open.Lower(region, estimate);
    }

    private int WriteChain(int goalRegion, int[] fromRegions, int[] portalIndices)
    {
        var count = 0;
        for (var region = goalRegion; _parent[region] >= 0; region = _parent[region])
            count++;
        var index = count;
        for (var region = goalRegion; _parent[region] >= 0; region = _parent[region])
        {
            index--;
            fromRegions[index] = _parent[region];
            portalIndices[index] = _via[region];
        }

        return count;
    }

    private static Vector2 NearestOnSegment(Vector2 point, Vector2 a, Vector2 b)
    {
        var along = b - a;
        var lengthSquared = along.LengthSquared();
        if (lengthSquared < 1e-12f)
            return a;
        var t = Math.Clamp(Vector2.Dot(point - a, along) / lengthSquared, 0f, 1f);
        return a + along * t;
    }
}
