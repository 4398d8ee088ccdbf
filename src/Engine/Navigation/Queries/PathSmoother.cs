using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// Pulls a cell route taut: from each corner it jumps to the farthest route cell still in a
/// straight line of sight over the surface (found by doubling the step, then halving the gap),
/// so the corners are few and sit where the route bends around an edge.
/// </summary>
internal sealed class PathSmoother
{
    private readonly NavGrid _grid;
    private readonly SurfaceTracer _tracer;
    private int[] _route = [];
    private int _count;
    private Vector3 _end;

    public PathSmoother(NavGrid grid, SurfaceTracer tracer)
    {
        _grid = grid;
        _tracer = tracer;
    }

    public void Smooth(int[] route, int count, Vector3 start, Vector3 end, NavMeshPath path)
    {
        _route = route;
        _count = count;
        _end = end;
        path.AddCorner(start);
        var anchor = 0;
        var anchorPoint = start;
        while (anchor < count - 1)
        {
            var next = FarthestVisible(anchor, anchorPoint);
            anchorPoint = PointAt(next);
            path.AddCorner(anchorPoint);
            anchor = next;
        }
    }

    private int FarthestVisible(int anchor, Vector3 from)
    {
        var last = _count - 1;
        if (Visible(anchor, from, last))
            return last;
        var visible = anchor + 1;
        var hidden = last;
        for (var step = 2; anchor + step < hidden; step *= 2)
        {
            if (!Visible(anchor, from, anchor + step))
            {
                hidden = anchor + step;
                break;
            }

            visible = anchor + step;
        }

        while (hidden - visible > 1)
        {
            var middle = (visible + hidden) >> 1;
            if (Visible(anchor, from, middle))
                visible = middle;
            else
                hidden = middle;
        }

        return visible;
    }

    private bool Visible(int anchor, Vector3 from, int target) =>
        _tracer.Trace(_route[anchor], from, PointAt(target), out var reached, out _, out _) && reached == _route[target];

    private Vector3 PointAt(int index) => index == _count - 1 ? _end : _grid.Center(_route[index]);
}
