using System.Numerics;
using Engine.Navigation.Data;

namespace Engine.Navigation.Queries;

/// <summary>
/// Straightens a polyline over the surface: the polyline is walked cell by cell the way an agent
/// walks (sliding along any edge it grazes, so every sample lies inside an open cell, with the
/// span under it), then from each corner the path jumps to the farthest sample still in
/// straight sight over the surface (doubling the step, then halving the gap). The bends of the
/// result sit at the true edges the path must go around, not where the search graph bent.
/// </summary>
internal sealed class SightlineSmoother
{
    private readonly NavGrid _grid;
    private readonly SurfaceTracer _tracer;
    private readonly SurfaceMover _mover;
    private Vector3[] _points = new Vector3[1024];
    private int[] _spans = new int[1024];
    private int _count;

    public SightlineSmoother(NavGrid grid, SurfaceTracer tracer, SurfaceMover mover)
    {
        _grid = grid;
        _tracer = tracer;
        _mover = mover;
    }

    public void Smooth(PortalFunnel funnel, NavMeshPath path)
    {
        Sample(funnel);
        var anchor = 0;
        AddCorner(path, 0);
        while (anchor < _count - 1)
        {
            anchor = FarthestVisible(anchor);
            AddCorner(path, anchor);
        }
    }

    private void Sample(PortalFunnel funnel)
    {
        _count = 0;
        var span = funnel.CornerSpan(0);
        var previous = _mover.OnSurface(span, Ground(funnel.Corner(0)));
        Add(previous, span);
        for (var corner = 1; corner < funnel.CornerCount; corner++)
        {
            var end = Ground(funnel.Corner(corner));
            var steps = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(previous, end) / _grid.CellSize));
            var from = previous;
            for (var step = 1; step <= steps; step++)
            {
                var point = step == steps ? end : Vector3.Lerp(from, end, step / (float)steps);
                Walk(ref span, previous, point);
                previous = _points[_count - 1];
            }
        }
    }

    /// <summary>Samples the way from a point to the next; where an edge stops it, the stop is a sample too and the rest slides along the edge.</summary>
    private void Walk(ref int span, Vector3 from, Vector3 to)
    {
        var position = from;
        var target = to;
        for (var attempt = 0; attempt < 3; attempt++)
        {
            if (_tracer.Trace(span, position, target, out var reached, out var blockedAt, out var block))
            {
                span = reached;
                Add(_mover.OnSurface(span, target), span);
                return;
            }

            span = reached;
            var stop = _mover.OnSurface(span, Vector3.Lerp(position, target, blockedAt));
            Add(stop, span);
            var rest = target - stop;
            if ((block & TraceBlock.AlongX) != 0)
                rest.X = 0f;
            if ((block & TraceBlock.AlongZ) != 0)
                rest.Z = 0f;
            position = stop;
            target = stop + rest;
        }
    }

    private int FarthestVisible(int anchor)
    {
        var last = _count - 1;
        if (Visible(anchor, last))
            return last;
        var visible = anchor + 1;
        var hidden = last;
        for (var step = 2; anchor + step < hidden; step *= 2)
        {
            if (!Visible(anchor, anchor + step))
            {
                hidden = anchor + step;
                break;
            }

            visible = anchor + step;
        }

        while (hidden - visible > 1)
        {
            var middle = (visible + hidden) >> 1;
            if (Visible(anchor, middle))
                visible = middle;
            else
                hidden = middle;
        }

        return visible;
    }

    private bool Visible(int from, int to) =>
        _tracer.Trace(_spans[from], _points[from], _points[to], out var reached, out _, out _) && reached == _spans[to];

    private void AddCorner(NavMeshPath path, int index)
    {
        var point = _points[index];
        path.AddCorner(new Vector3(point.X, _grid.SurfaceY(_spans[index], point.X, point.Z), point.Z));
    }

    private void Add(Vector3 point, int span)
    {
        if (_count == _points.Length)
        {
            Array.Resize(ref _points, _count * 2);
            Array.Resize(ref _spans, _count * 2);
        }

        _points[_count] = point;
        _spans[_count] = span;
        _count++;
    }

    private static Vector3 Ground(Vector2 point) => new(point.X, 0f, point.Y);
}
