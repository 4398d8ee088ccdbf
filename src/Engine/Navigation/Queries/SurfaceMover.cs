using System.Numerics;
using Engine.Navigation.Data;

namespace Engine.Navigation.Queries;

/// <summary>
/// Moves a point over the surface the way an agent walks: straight while the cells are open,
/// and at an edge it stops and slides along the edge with what is left of the move.
/// </summary>
internal sealed class SurfaceMover
{
    private const float Inset = 1e-3f;
    private readonly NavGrid _grid;
    private readonly SurfaceTracer _tracer;

    public SurfaceMover(NavGrid grid, SurfaceTracer tracer)
    {
        _grid = grid;
        _tracer = tracer;
    }

    /// <summary>Moves from a point of the span towards the target; updates the span and answers the point reached, on the surface.</summary>
    public Vector3 Move(ref int span, Vector3 from, Vector3 to)
    {
        var position = from;
        var target = to;
        for (var attempt = 0; attempt < 3; attempt++)
        {
            if (_tracer.Trace(span, position, target, out var reached, out var blockedAt, out var block))
            {
                span = reached;
                position = target;
                break;
            }

            span = reached;
            var stop = Vector3.Lerp(position, target, blockedAt);
            var rest = target - stop;
            if ((block & TraceBlock.AlongX) != 0)
                rest.X = 0f;
            if ((block & TraceBlock.AlongZ) != 0)
                rest.Z = 0f;
            position = stop;
            target = stop + rest;
        }

        return OnSurface(span, position);
    }

    /// <summary>The point kept inside the span's cell, at the surface height there.</summary>
    public Vector3 OnSurface(int span, Vector3 point)
    {
        ref readonly var s = ref _grid.Spans[span];
        var cellSize = _grid.CellSize;
        var minX = _grid.CellMinX(s.X);
        var minZ = _grid.CellMinZ(s.Z);
        var x = Math.Clamp(point.X, minX + Inset * cellSize, minX + (1f - Inset) * cellSize);
        var z = Math.Clamp(point.Z, minZ + Inset * cellSize, minZ + (1f - Inset) * cellSize);
        return new Vector3(x, _grid.SurfaceY(span, x, z), z);
    }
}
