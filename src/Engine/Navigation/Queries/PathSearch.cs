namespace Engine.Navigation;

/// <summary>
/// A* over the open spans with eight neighbours (a diagonal only where both straight cells beside
/// it are open and meet in the same span), costs in cell units including the climb, and the
/// octile distance as heuristic. Visited marks are stamped with a search number, so nothing is
/// cleared or allocated between searches.
/// </summary>
internal sealed class PathSearch
{
    private const float Diagonal = 1.41421356f;

    /// <summary>Slightly prefers spans nearer the goal among equal estimates, which keeps open-field searches narrow.</summary>
    private const float HeuristicWeight = 1.001f;

    private readonly NavGrid _grid;
    private readonly ushort[] _carved;
    private readonly float _climbScale;
    private readonly float[] _cost;
    private readonly int[] _parent;
    private readonly int[] _stamp;
    private readonly SpanHeap _open;
    private int _search;
    private int _goalX;
    private int _goalZ;

    public PathSearch(NavGrid grid, ushort[] carved)
    {
        _grid = grid;
        _carved = carved;
        _climbScale = grid.CellHeight / grid.CellSize;
        _cost = new float[grid.SpanCount];
        _parent = new int[grid.SpanCount];
        _stamp = new int[grid.SpanCount];
        _open = new SpanHeap(grid.SpanCount);
    }

    /// <summary>Spans expanded by the last search.</summary>
    public int LastExpanded { get; private set; }

    /// <summary>Finds a route and writes its spans, start first, into the buffer; answers their count (0 when unreachable).</summary>
    public int Search(int start, int goal, int[] route)
    {
        BeginSearch();
        _goalX = _grid.Spans[goal].X;
        _goalZ = _grid.Spans[goal].Z;
        _stamp[start] = _search;
        _cost[start] = 0f;
        _parent[start] = -1;
        _open.Push(start, Estimate(start));
        LastExpanded = 0;
        Span<int> straight = stackalloc int[GridDirection.Count];
        while (_open.Count > 0)
        {
            var span = _open.Pop();
            LastExpanded++;
            if (span == goal)
                return WriteRoute(goal, route);
            for (var direction = 0; direction < GridDirection.Count; direction++)
            {
                straight[direction] = Open(span, direction);
                if (straight[direction] >= 0)
                    Relax(span, straight[direction], 1f);
            }

            for (var direction = 0; direction < GridDirection.Count; direction++)
            {
                var turn = GridDirection.Next(direction);
                var first = straight[direction];
                var second = straight[turn];
                if (first < 0 || second < 0)
                    continue;
                var corner = Open(first, turn);
                if (corner >= 0 && corner == Open(second, direction))
                    Relax(span, corner, Diagonal);
            }
        }

        return 0;
    }

    private void BeginSearch()
    {
        _open.Clear();
        if (++_search == int.MaxValue)
        {
            Array.Clear(_stamp);
            _search = 1;
        }
    }

    private void Relax(int from, int to, float flatCost)
    {
        var climb = (_grid.Spans[to].Y - _grid.Spans[from].Y) * _climbScale;
        var step = climb == 0f ? flatCost : MathF.Sqrt(flatCost * flatCost + climb * climb);
        var cost = _cost[from] + step;
        if (_stamp[to] != _search)
        {
            _stamp[to] = _search;
            _cost[to] = cost;
            _parent[to] = from;
            _open.Push(to, cost + Estimate(to));
            return;
        }

        if (cost >= _cost[to] || _open.PositionOf(to) == SpanHeap.NotQueued)
            return;
        _cost[to] = cost;
        _parent[to] = from;
        _open.Lower(to, cost + Estimate(to));
    }

    private float Estimate(int span)
    {
        var dx = Math.Abs(_grid.Spans[span].X - _goalX);
        var dz = Math.Abs(_grid.Spans[span].Z - _goalZ);
        var straight = Math.Max(dx, dz);
        var diagonal = Math.Min(dx, dz);
        return (straight + (Diagonal - 1f) * diagonal) * HeuristicWeight;
    }

    private int WriteRoute(int goal, int[] route)
    {
        var count = 0;
        for (var span = goal; span >= 0; span = _parent[span])
            count++;
        var index = count;
        for (var span = goal; span >= 0; span = _parent[span])
            route[--index] = span;
        return count;
    }

    private int Open(int span, int direction)
    {
        var next = _grid.Neighbour(span, direction);
        return next >= 0 && _carved[next] == 0 ? next : -1;
    }
}
