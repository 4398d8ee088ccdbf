/*
 * Cuts a triangle into strips along z, then each strip into cells along x, and sends the height
 * range of each cell's piece to a sink. Each cut takes the part below the next grid line and
 * leaves the rest for the following step, so rows and columns must be visited in ascending order.
 * The polygon buffers are shared fields that are swapped after each cut, which avoids allocation
 * but rules out concurrent or nested calls on one instance.
 */
using System.Numerics;

namespace Engine.Navigation.Building;

/// <summary>
/// Clips triangles against the grid's columns and reports, per column the triangle crosses, the
/// lowest and highest point of the clipped piece.
/// </summary>
internal sealed class TriangleRasterizer
{
    /// <summary>
    /// A triangle clipped by the four sides of a cell has at most seven distinct corners; the
    /// remaining room allows for repeated points.
    /// </summary>
    private const int MaxPolygon = 12;
    private readonly Vector3 _origin;
    private readonly float _cellSize;
    private readonly float _inverseCellSize;
    private readonly int _width;
    private readonly int _depth;
    private readonly float _minCoverArea;
    private Vector3[] _remaining = new Vector3[MaxPolygon];
    private Vector3[] _rest = new Vector3[MaxPolygon];
    private Vector3[] _row = new Vector3[MaxPolygon];
    private Vector3[] _rowRest = new Vector3[MaxPolygon];
    private readonly Vector3[] _cell = new Vector3[MaxPolygon];

    public TriangleRasterizer(Vector3 origin, float cellSize, int width, int depth)
    {
        _origin = origin;
        _cellSize = cellSize;
        _inverseCellSize = 1f / cellSize;
        _width = width;
        _depth = depth;
        // Compared with twice the area seen from above. For cells of 0.25 it is 0.00000625, enough
        // to discard slivers left by rounding.
        _minCoverArea = cellSize * cellSize * 1e-4f;
    }

    public void Rasterize(Vector3 a, Vector3 b, Vector3 c, SpanSurface surface, IColumnSink sink)
    {
        var min = Vector3.Min(a, Vector3.Min(b, c));
        var max = Vector3.Max(a, Vector3.Max(b, c));
        // Without this test, clamping the indices would pull triangles beyond the far edge into
        // the last row or column.
        if (max.X < _origin.X || max.Z < _origin.Z || min.X > _origin.X + _width * _cellSize || min.Z > _origin.Z + _depth * _cellSize)
            return;
        // Row -1 stands for everything before the grid. Its upper split line is the grid's origin,
        // so the first pass cuts that part off and the z < 0 test drops it.
        var firstRow = ColumnIndex(min.Z - _origin.Z, _depth);
        var lastRow = ColumnIndex(max.Z - _origin.Z, _depth);

        _remaining[0] = a;
        _remaining[1] = b;
        _remaining[2] = c;
        var remainingCount = 3;
        for (var z = firstRow; z <= lastRow && remainingCount >= 3; z++)
        {
            var splitZ = _origin.Z + (z + 1) * _cellSize;
            // Input and outputs must be different arrays, since Split reads the polygon while
            // writing both parts. The swap then makes the rest the input for the next row.
            Split(_remaining, remainingCount, _row, out var rowCount, _rest, out remainingCount, splitZ, axis: 2);
            (_remaining, _rest) = (_rest, _remaining);
            if (rowCount < 3 || z < 0)
                continue;
            RasterizeRow(z, rowCount, surface, sink);
        }
    }

    private void RasterizeRow(int z, int rowCount, SpanSurface surface, IColumnSink sink)
    {
        var minX = _row[0].X;
        var maxX = _row[0].X;
        for (var i = 1; i < rowCount; i++)
        {
            minX = MathF.Min(minX, _row[i].X);
            maxX = MathF.Max(maxX, _row[i].X);
        }

        var first = ColumnIndex(minX - _origin.X, _width);
        var last = ColumnIndex(maxX - _origin.X, _width);
        for (var x = first; x <= last && rowCount >= 3; x++)
        {
            var splitX = _origin.X + (x + 1) * _cellSize;
            // Uses up the strip in _row, which the next row's split fills again; _remaining is
            // left untouched.
            Split(_row, rowCount, _cell, out var cellCount, _rowRest, out rowCount, splitX, axis: 0);
            (_row, _rowRest) = (_rowRest, _row);
            if (cellCount < 3 || x < 0)
                continue;
            var low = _cell[0].Y;
            var high = _cell[0].Y;
            var twiceArea = 0f;
            // The shoelace sum over x and z gives twice the signed area; j trails i, starting at
            // the last corner to close the polygon.
            for (int i = 0, j = cellCount - 1; i < cellCount; j = i, i++)
            {
                low = MathF.Min(low, _cell[i].Y);
                high = MathF.Max(high, _cell[i].Y);
                twiceArea += _cell[j].X * _cell[i].Z - _cell[i].X * _cell[j].Z;
            }

            // A vertical piece has no area from above but is still reported, so that its heights
            // reach the sink. The absolute value makes winding irrelevant.
            sink.Add(x, z, low, high, surface, MathF.Abs(twiceArea) > _minCoverArea);
        }
    }

    /// <summary>Column of a local coordinate, kept within -1 (before the grid) .. count - 1.</summary>
    private int ColumnIndex(float local, int count) => Math.Clamp((int)MathF.Floor(local * _inverseCellSize), -1, count - 1);

    /// <summary>Splits a convex polygon by the plane coordinate[axis] = offset into the part below and the part above.</summary>
    private static void Split(Vector3[] polygon, int count, Vector3[] below, out int belowCount, Vector3[] above, out int aboveCount, float offset, int axis)
    {
        belowCount = 0;
        aboveCount = 0;
        for (int i = 0, j = count - 1; i < count; j = i, i++)
        {
            // Positive below the plane, zero on it and negative above.
            var dj = offset - Coordinate(polygon[j], axis);
            var di = offset - Coordinate(polygon[i], axis);
            var jBelow = dj >= 0f;
            var iBelow = di >= 0f;
            if (jBelow != iBelow)
            {
                // The two sides differ here, so the divisor cannot be zero. With the plane at 1
                // and ends at 0.5 and 2, dj = 0.5 and di = -1 give t = 1/3, which lands on 1.
                var t = dj / (dj - di);
                var crossing = polygon[j] + (polygon[i] - polygon[j]) * t;
                below[belowCount++] = crossing;
                above[aboveCount++] = crossing;
                // When di is zero the crossing already is this corner, so neither part receives it
                // again.
                if (di > 0f)
                    below[belowCount++] = polygon[i];
                else if (di < 0f)
                    above[aboveCount++] = polygon[i];
                continue;
            }

            if (di >= 0f)
            {
                below[belowCount++] = polygon[i];
                // A corner exactly on the plane belongs to both parts and falls through to be
                // added above as well.
                if (di != 0f)
                    continue;
            }

            above[aboveCount++] = polygon[i];
        }
    }

    /// <summary>
    /// Axis 0 is x; any other value reads z.
    /// </summary>
    private static float Coordinate(Vector3 v, int axis) => axis == 0 ? v.X : v.Z;
}
