using System.Numerics;
using Engine.Navigation.Data;

namespace Engine.Navigation.Regions;

/// <summary>
/// Walks the four sides of a region and turns every run of cells that opens into one and the same
/// neighbouring region into a portal, its ends pulled in a little from the run's corners.
/// </summary>
internal sealed class PortalFinder
{
    /// <summary>How far (in cells) portal ends stay from the corners of their run.</summary>
    private const float EndInset = 0.2f;

    /// <summary>How far (in cells) portal ends are moved across the edge into the next region.</summary>
    private const float Nudge = 1e-3f;

    private readonly NavGrid _grid;
    private readonly ushort[] _carved;
    private readonly int[] _regionOf;

    public PortalFinder(NavGrid grid, ushort[] carved, int[] regionOf)
    {
        _grid = grid;
        _carved = carved;
        _regionOf = regionOf;
    }

    public void Find(int region, in NavRegion bounds, List<RegionPortal> output)
    {
        for (var direction = 0; direction < GridDirection.Count; direction++)
        {
            var alongX = direction is 1 or 3;
            var fixedCoordinate = direction switch { 0 => bounds.MinX, 1 => bounds.MaxZ, 2 => bounds.MaxX, _ => bounds.MinZ };
            var first = alongX ? bounds.MinX : bounds.MinZ;
            var last = alongX ? bounds.MaxX : bounds.MaxZ;
            var runTarget = RegionGraph.None;
            var runStart = first;
            var runFirstSpan = -1;
            var runLastSpan = -1;
            for (var k = first; k <= last; k++)
            {
                var x = alongX ? k : fixedCoordinate;
                var z = alongX ? fixedCoordinate : k;
                var across = Across(SpanOf(region, x, z), direction);
                var target = across >= 0 ? _regionOf[across] : RegionGraph.None;
                if (target != runTarget)
                {
                    Emit(output, runTarget, direction, fixedCoordinate, runStart, k - 1, runFirstSpan, runLastSpan);
                    runTarget = target;
                    runStart = k;
                    runFirstSpan = across;
                }

                runLastSpan = across;
            }

            Emit(output, runTarget, direction, fixedCoordinate, runStart, last, runFirstSpan, runLastSpan);
        }
    }

    private void Emit(List<RegionPortal> output, int target, int direction, int fixedCoordinate, int first, int last, int firstSpan, int lastSpan)
    {
        if (target == RegionGraph.None)
            return;
        var cellSize = _grid.CellSize;
        var dx = GridDirection.OffsetX(direction);
        var dz = GridDirection.OffsetZ(direction);
        var edge = fixedCoordinate + (dx > 0 || dz > 0 ? 1 : 0);
        var inset = MathF.Min(EndInset, (last - first + 1) * 0.5f);
        var low = first + inset;
        var high = last + 1 - inset;
        var shift = (dx + dz) * Nudge;
        Vector2 a, b;
        if (dx != 0)
        {
            var x = _grid.Origin.X + (edge + shift) * cellSize;
            a = new Vector2(x, _grid.Origin.Z + low * cellSize);
            b = new Vector2(x, _grid.Origin.Z + high * cellSize);
        }
        else
        {
            var z = _grid.Origin.Z + (edge + shift) * cellSize;
            a = new Vector2(_grid.Origin.X + low * cellSize, z);
            b = new Vector2(_grid.Origin.X + high * cellSize, z);
        }

        // Crossing along (dx, dz), the left end is the one counter-clockwise of the crossing seen from above.
        var aIsLeft = dx * (a.Y - b.Y) - dz * (a.X - b.X) > 0f;
        output.Add(new RegionPortal
        {
            To = target,
            Left = aIsLeft ? a : b,
            Right = aIsLeft ? b : a,
            LeftSpan = aIsLeft ? firstSpan : lastSpan,
            RightSpan = aIsLeft ? lastSpan : firstSpan,
        });
    }

    private int SpanOf(int region, int x, int z)
    {
        var column = _grid.ColumnIndex(x, z);
        for (var span = _grid.CellStart[column]; span < _grid.CellStart[column + 1]; span++)
        {
            if (_regionOf[span] == region)
                return span;
        }

        throw new InvalidOperationException($"Region {region} has no span in column ({x}, {z}).");
    }

    private int Across(int span, int direction)
    {
        var next = _grid.Neighbour(span, direction);
        return next >= 0 && _carved[next] == 0 ? next : -1;
    }
}
