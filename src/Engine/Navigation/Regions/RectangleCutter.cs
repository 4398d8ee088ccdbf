using Engine.Navigation.Data;

namespace Engine.Navigation.Regions;

/// <summary>
/// Cuts a tile's open spans into rectangles: from a seed it runs along +X as far as the cells are
/// open, unclaimed and joined, then adds rows along +Z while the whole row is (each cell joined to
/// the one below it and to its neighbour in the row).
/// </summary>
internal sealed class RectangleCutter
{
    private const int East = 2;
    private const int North = 1;

    private readonly NavGrid _grid;
    private readonly ushort[] _carved;
    private readonly int[] _regionOf;
    private readonly int[] _row = new int[RegionGraph.TileSize];
    private readonly int[] _nextRow = new int[RegionGraph.TileSize];

    public RectangleCutter(NavGrid grid, ushort[] carved, int[] regionOf)
    {
        _grid = grid;
        _carved = carved;
        _regionOf = regionOf;
    }

    /// <summary>Unclaims every span of the tile.</summary>
    public void Clear(RegionTile tile)
    {
        for (var z = tile.MinZ; z <= tile.MaxZ; z++)
        {
            var first = _grid.CellStart[_grid.ColumnIndex(tile.MinX, z)];
            var end = _grid.CellStart[_grid.ColumnIndex(tile.MaxX, z) + 1];
            Array.Fill(_regionOf, RegionGraph.None, first, end - first);
        }
    }

    public NavRegion Grow(int seed, int id, RegionTile tile)
    {
        ref readonly var start = ref _grid.Spans[seed];
        var width = 1;
        _row[0] = seed;
        while (start.X + width <= tile.MaxX)
        {
            var next = Free(_row[width - 1], East);
            if (next < 0)
                break;
            _row[width++] = next;
        }

        Claim(_row, width, id);
        var height = 1;
        while (start.Z + height <= tile.MaxZ && NextRowFree(width))
        {
            Claim(_nextRow, width, id);
            Array.Copy(_nextRow, _row, width);
            height++;
        }

        return new NavRegion
        {
            MinX = start.X,
            MinZ = start.Z,
            MaxX = (ushort)(start.X + width - 1),
            MaxZ = (ushort)(start.Z + height - 1),
        };
    }

    private bool NextRowFree(int width)
    {
        for (var i = 0; i < width; i++)
        {
            var above = Free(_row[i], North);
            if (above < 0 || i > 0 && _grid.Neighbour(_nextRow[i - 1], East) != above)
                return false;
            _nextRow[i] = above;
        }

        return true;
    }

    private void Claim(int[] spans, int count, int id)
    {
        for (var i = 0; i < count; i++)
            _regionOf[spans[i]] = id;
    }

    /// <summary>The open, unclaimed span joined in the direction, or -1.</summary>
    private int Free(int span, int direction)
    {
        var next = _grid.Neighbour(span, direction);
        return next >= 0 && _carved[next] == 0 && _regionOf[next] == RegionGraph.None ? next : -1;
    }
}
