/*
 * Searches the grid for the closest standable spot by scanning square rings of columns and pruning
 * with the best distance so far. TryFindNearest stores the query in fields, VisitRing picks the
 * columns of one ring, and VisitColumn tests their spans and tightens the shared best. Since the
 * query lives in fields, an instance can run one search at a time. Only a search limited to an
 * island consults the region graph, which may rebuild stale tiles first.
 */
using System.Numerics;
using Engine.Navigation.Data;
using Engine.Navigation.Regions;

namespace Engine.Navigation.Queries;

/// <summary>
/// Finds the open span nearest to a point, searching rings of columns outwards from the point's
/// column until no closer cell can follow. The nearest point of a span is the point of its cell
/// square closest to the query, at the surface height there.
/// </summary>
internal sealed class SpanLocator
{
    /// <summary>
    /// In cells: keeps the answer off the cell's edges, where it could be taken for a point of the
    /// neighbouring cell.
    /// </summary>
    private const float Inset = 1e-3f;
    private readonly NavGrid _grid;
    private readonly ushort[] _carved;
    private readonly RegionGraph _regions;
    private Vector3 _point;
    /// <summary>
    /// Starts as the squared distance limit and shrinks with each accepted span, so one comparison
    /// covers both the limit and the best so far.
    /// </summary>
    private float _bestSquared;
    private float _horizontalSquared;
    private float _verticalLimit;
    private int _component;
    private int _bestSpan;
    private Vector3 _bestPoint;

    public SpanLocator(NavGrid grid, ushort[] carved, RegionGraph regions)
    {
        _grid = grid;
        _carved = carved;
        _regions = regions;
    }

    /// <summary>
    /// The nearest open span within the horizontal and vertical limits and the straight-line
    /// distance, optionally only among the spans of one island (<see cref="RegionGraph.None"/> for any).
    /// </summary>
    public bool TryFindNearest(Vector3 point, float horizontalLimit, float verticalLimit, float maxDistance, int component, out int span, out Vector3 nearest)
    {
        _point = point;
        _bestSquared = maxDistance < float.MaxValue ? maxDistance * maxDistance : float.MaxValue;
        _horizontalSquared = horizontalLimit < float.MaxValue ? horizontalLimit * horizontalLimit : float.MaxValue;
        _verticalLimit = verticalLimit;
        _component = component;
        _bestSpan = -1;

        var width = _grid.Width;
        var depth = _grid.Depth;
        var cellSize = _grid.CellSize;
        // The clamp keeps the cast to int in range for far-off points, yet leaves the column
        // outside the grid on the same side.
        var cx = (int)Math.Clamp(MathF.Floor(_grid.GridX(point.X)), -2 * width, 3 * width);
        var cz = (int)Math.Clamp(MathF.Floor(_grid.GridZ(point.Z)), -2 * depth, 3 * depth);
        // Skips rings wholly off the grid: with width 10, cx = -3 and cz inside, ring 3 is the
        // first to touch column 0 and ring 12 the last, at column 9.
        var firstRing = Math.Max(0, Math.Max(Math.Max(-cx, cx - (width - 1)), Math.Max(-cz, cz - (depth - 1))));
        var lastRing = Math.Max(Math.Max(cx, width - 1 - cx), Math.Max(cz, depth - 1 - cz));
        for (var ring = firstRing; ring <= lastRing; ring++)
        {
            // The point may lie anywhere in its own cell, so a cell three rings out can be as near
            // as two cell sizes, hence ring - 1.
            var lowerBound = (ring - 1) * cellSize;
            if (ring > 1 && lowerBound * lowerBound > MathF.Min(_bestSquared, _horizontalSquared))
                break;
            VisitRing(cx, cz, ring);
        }

        // On failure the span is -1 and the point is left from an earlier search, so it means
        // something only when the answer is true.
        span = _bestSpan;
        nearest = _bestPoint;
        return _bestSpan >= 0;
    }

    private void VisitRing(int cx, int cz, int ring)
    {
        if (ring == 0)
        {
            VisitColumn(cx, cz);
            return;
        }

        var firstX = Math.Max(0, cx - ring);
        var lastX = Math.Min(_grid.Width - 1, cx + ring);
        for (var x = firstX; x <= lastX; x++)
        {
            VisitColumn(x, cz - ring);
            VisitColumn(x, cz + ring);
        }

        // The rows above already took the corners, so the sides leave them out and no column is
        // visited twice. Ring 2 gives 5 + 5 + 3 + 3 = 16 columns.
        var firstZ = Math.Max(0, cz - ring + 1);
        var lastZ = Math.Min(_grid.Depth - 1, cz + ring - 1);
        for (var z = firstZ; z <= lastZ; z++)
        {
            VisitColumn(cx - ring, z);
            VisitColumn(cx + ring, z);
        }
    }

    private void VisitColumn(int x, int z)
    {
        if (!_grid.InGrid(x, z))
            return;
        var column = _grid.ColumnIndex(x, z);
        var first = _grid.CellStart[column];
        var end = _grid.CellStart[column + 1];
        if (first == end)
            return;
        var cellSize = _grid.CellSize;
        var minX = _grid.CellMinX(x);
        var minZ = _grid.CellMinZ(z);
        var nearX = Math.Clamp(_point.X, minX + Inset * cellSize, minX + (1f - Inset) * cellSize);
        var nearZ = Math.Clamp(_point.Z, minZ + Inset * cellSize, minZ + (1f - Inset) * cellSize);
        var horizontal = (nearX - _point.X) * (nearX - _point.X) + (nearZ - _point.Z) * (nearZ - _point.Z);
        // This distance is shared by the whole column and height can only add to it, so no span
        // here could qualify.
        if (horizontal > _horizontalSquared || horizontal > _bestSquared)
            return;
        for (var span = first; span < end; span++)
        {
            if (_carved[span] != 0 || _component != RegionGraph.None && _regions.ComponentOf(span) != _component)
                continue;
            var y = _grid.SurfaceY(span, nearX, nearZ);
            var dy = _point.Y - y;
            if (MathF.Abs(dy) > _verticalLimit)
                continue;
            var squared = horizontal + dy * dy;
            // An equal distance passes, so a span exactly at the limit counts and the later of two
            // tied spans wins.
            if (squared > _bestSquared)
                continue;
            _bestSquared = squared;
            _bestSpan = span;
            _bestPoint = new Vector3(nearX, y, nearZ);
        }
    }
}
