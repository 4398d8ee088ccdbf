using System.Numerics;
using Engine.Navigation.Data;

namespace Engine.Navigation.Queries;

/// <summary>
/// Walks a straight line over the surface, cell by cell (every cell the line touches, in order),
/// from a span through its connections, and stops at the first edge it cannot cross. Passing
/// exactly through a cell corner needs both cells beside the corner to be open.
/// </summary>
internal sealed class SurfaceTracer
{
    private const float Inset = 1e-4f;
    private const float CornerTolerance = 1e-6f;
    private readonly NavGrid _grid;
    private readonly ushort[] _carved;

    public SurfaceTracer(NavGrid grid, ushort[] carved)
    {
        _grid = grid;
        _carved = carved;
    }

    /// <summary>
    /// Traces from a point of the start span's cell towards a target. Answers whether the target's
    /// column was reached; the last span reached, and, when stopped, the fraction of the way at the
    /// blocking edge and which kind of edge it was.
    /// </summary>
    public bool Trace(int startSpan, Vector3 from, Vector3 to, out int endSpan, out float blockedAt, out TraceBlock block)
    {
        ref readonly var start = ref _grid.Spans[startSpan];
        int cx = start.X;
        int cz = start.Z;
        var fx = Math.Clamp(_grid.GridX(from.X), cx + Inset, cx + 1 - Inset);
        var fz = Math.Clamp(_grid.GridZ(from.Z), cz + Inset, cz + 1 - Inset);
        var tx = _grid.GridX(to.X);
        var tz = _grid.GridZ(to.Z);
        var targetX = (int)MathF.Floor(Math.Clamp(tx, -1f, _grid.Width));
        var targetZ = (int)MathF.Floor(Math.Clamp(tz, -1f, _grid.Depth));
        var dx = tx - fx;
        var dz = tz - fz;
        var stepX = dx > 0f ? 1 : -1;
        var stepZ = dz > 0f ? 1 : -1;
        var directionX = dx > 0f ? 2 : 0;
        var directionZ = dz > 0f ? 1 : 3;
        var deltaX = dx != 0f ? 1f / MathF.Abs(dx) : float.PositiveInfinity;
        var deltaZ = dz != 0f ? 1f / MathF.Abs(dz) : float.PositiveInfinity;
        var nextX = dx > 0f ? (cx + 1 - fx) * deltaX : dx < 0f ? (fx - cx) * deltaX : float.PositiveInfinity;
        var nextZ = dz > 0f ? (cz + 1 - fz) * deltaZ : dz < 0f ? (fz - cz) * deltaZ : float.PositiveInfinity;

        var span = startSpan;
        blockedAt = 1f;
        block = TraceBlock.None;
        while (cx != targetX || cz != targetZ)
        {
            var moveX = cz == targetZ || cx != targetX && nextX < nextZ - CornerTolerance;
            var moveZ = cx == targetX || cz != targetZ && nextZ < nextX - CornerTolerance;
            if (moveX == moveZ)
            {
                var sideX = Open(span, directionX);
                var sideZ = Open(span, directionZ);
                var viaX = sideX >= 0 ? Open(sideX, directionZ) : -1;
                var viaZ = sideZ >= 0 ? Open(sideZ, directionX) : -1;
                if (viaX < 0 || viaX != viaZ)
                {
                    block = (sideX < 0 ? TraceBlock.AlongX : 0) | (sideZ < 0 ? TraceBlock.AlongZ : 0);
                    if (block == TraceBlock.None)
                        block = TraceBlock.AlongX | TraceBlock.AlongZ;
                    return Blocked(span, MathF.Min(nextX, nextZ), out endSpan, out blockedAt);
                }

                span = viaX;
                cx += stepX;
                cz += stepZ;
                nextX += deltaX;
                nextZ += deltaZ;
            }
            else if (moveX)
            {
                var next = Open(span, directionX);
                if (next < 0)
                {
                    block = TraceBlock.AlongX;
                    return Blocked(span, nextX, out endSpan, out blockedAt);
                }

                span = next;
                cx += stepX;
                nextX += deltaX;
            }
            else
            {
                var next = Open(span, directionZ);
                if (next < 0)
                {
                    block = TraceBlock.AlongZ;
                    return Blocked(span, nextZ, out endSpan, out blockedAt);
                }

                span = next;
                cz += stepZ;
                nextZ += deltaZ;
            }
        }

        endSpan = span;
        return true;
    }

    private static bool Blocked(int span, float at, out int endSpan, out float blockedAt)
    {
        endSpan = span;
        blockedAt = Math.Clamp(at, 0f, 1f);
        return false;
    }

    private int Open(int span, int direction)
    {
        var next = _grid.Neighbour(span, direction);
        return next >= 0 && _carved[next] == 0 ? next : -1;
    }
}
