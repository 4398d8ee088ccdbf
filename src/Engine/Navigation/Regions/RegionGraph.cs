/*
 * Keeps a coarse graph of rectangular regions over the grid and repairs it lazily, tile by tile.
 * Invalidate only sets flags; Refresh then cuts stale tiles through the cutter, which writes the
 * span-to-region array, and rebuilds affected portals through the finder, which reads it. Island
 * labels have their own flag and are redone only when ComponentOf needs them. The carved array is
 * shared with the caller, who must call Invalidate after changing it, or the old regions stay in
 * use.
 */
using System.Runtime.InteropServices;
using Engine.Navigation.Data;

namespace Engine.Navigation.Regions;

/// <summary>
/// The search graph over the open cells: every tile of <see cref="TileSize"/> columns is cut into
/// rectangles of open spans (regions), joined by portals where they share an edge. Carving marks
/// the tiles it touches stale; before the next question those tiles are cut again and the portals
/// of their own and neighbouring regions are found again. Regions are labelled by connected island.
/// </summary>
internal sealed class RegionGraph
{
    public const int TileSize = 16;
    public const int None = -1;

    private readonly NavGrid _grid;
    private readonly ushort[] _carved;
    private readonly RegionTile[] _tiles;
    private readonly int _tilesX;
    private readonly int _tilesZ;
    /// <summary>
    /// Region id per span, or None when the span is closed. Shared with the cutter and the portal
    /// finder, so it must stay the same array.
    /// </summary>
    private readonly int[] _regionOf;
    private readonly NavRegion[] _regions;
    /// <summary>
    /// A stack of ids given up by cut tiles. New ids are drawn only when it is empty, that is when
    /// all earlier ids are in use, and as each region owns at least one span, ids stay below the
    /// span count.
    /// </summary>
    private readonly int[] _freeIds;
    private readonly int[] _stack;
    private readonly RectangleCutter _cutter;
    private readonly PortalFinder _portals;
    private int _freeCount;
    private int _nextId;
    private bool _stale;
    private bool _componentsStale = true;

    public RegionGraph(NavGrid grid, ushort[] carved)
    {
        _grid = grid;
        _carved = carved;
        // Rounds up so that a partial tile covers the rest: a width of 40 gives 3 tiles, the last
        // spanning columns 32 to 39.
        _tilesX = (grid.Width + TileSize - 1) / TileSize;
        _tilesZ = (grid.Depth + TileSize - 1) / TileSize;
        _tiles = new RegionTile[_tilesX * _tilesZ];
        for (var tz = 0; tz < _tilesZ; tz++)
        {
            for (var tx = 0; tx < _tilesX; tx++)
            {
                var tile = new RegionTile(tx * TileSize, tz * TileSize, Math.Min(grid.Width, (tx + 1) * TileSize) - 1, Math.Min(grid.Depth, (tz + 1) * TileSize) - 1)
                {
                    Stale = true,
                    PortalsStale = true,
                };
                _tiles[tx + tz * _tilesX] = tile;
            }
        }

        _regionOf = new int[grid.SpanCount];
        Array.Fill(_regionOf, None);
        _regions = new NavRegion[grid.SpanCount];
        _freeIds = new int[grid.SpanCount];
        _stack = new int[grid.SpanCount];
        _cutter = new RectangleCutter(grid, carved, _regionOf);
        _portals = new PortalFinder(grid, carved, _regionOf);
        // Must come last, as the first build uses all the arrays and helpers set up above.
        _stale = true;
        Refresh();
    }

    /// <summary>Ids run below this bound (arrays indexed by region id need this length).</summary>
    public int Capacity => _regions.Length;

    /// <summary>
    /// Ids handed out less those waiting for reuse: 10 drawn and 3 free leave 7. Does not refresh,
    /// so it may lag behind an Invalidate.
    /// </summary>
    public int RegionCount => _nextId - _freeCount;

    public int RegionOf(int span)
    {
        Refresh();
        return _regionOf[span];
    }

    /// <summary>Island of an open span's region, or <see cref="None"/> for a closed span.</summary>
    public int ComponentOf(int span)
    {
        // Has to run before the flag is read, because a rebuild is what makes the labels stale.
        Refresh();
        if (_componentsStale)
            Relabel();
        var region = _regionOf[span];
        return region == None ? None : _regions[region].Component;
    }

    /// <summary>
    /// Does not refresh, so the region id must come from the current graph. The result is a view
    /// into the tile's list, not a copy, and must not be held across a Refresh that rebuilds that
    /// list.
    /// </summary>
    public ReadOnlySpan<RegionPortal> PortalsOf(int region)
    {
        ref readonly var r = ref _regions[region];
        return CollectionsMarshal.AsSpan(_tiles[r.Tile].Portals).Slice(r.FirstPortal, r.PortalCount);
    }

    /// <summary>Marks the tiles overlapping the column range stale.</summary>
    public void Invalidate(int firstX, int firstZ, int lastX, int lastZ)
    {
        // Both ends are inclusive and clamped to the grid: columns 15 to 16 touch tiles 0 and 1.
        for (var tz = Math.Max(0, firstZ / TileSize); tz <= Math.Min(_tilesZ - 1, lastZ / TileSize); tz++)
        {
            for (var tx = Math.Max(0, firstX / TileSize); tx <= Math.Min(_tilesX - 1, lastX / TileSize); tx++)
                _tiles[tx + tz * _tilesX].Stale = true;
        }

        _stale = true;
    }

    /// <summary>Cuts stale tiles again and finds the portals that may have changed.</summary>
    public void Refresh()
    {
        if (!_stale)
            return;
        // All cutting is finished before any portal is sought, since a portal stores the id of the
        // region across the edge, and that region may belong to a tile cut later in this loop.
        for (var t = 0; t < _tiles.Length; t++)
        {
            var tile = _tiles[t];
            if (!tile.Stale)
                continue;
            Cut(t, tile);
            MarkPortalsStale(t);
        }

        for (var t = 0; t < _tiles.Length; t++)
        {
            var tile = _tiles[t];
            if (!tile.PortalsStale)
                continue;
            tile.Portals.Clear();
            foreach (var region in tile.Regions)
            {
                ref var r = ref _regions[region];
                // A region's portals are one consecutive slice of the tile's list, so only the
                // start and the count are kept.
                r.FirstPortal = tile.Portals.Count;
                _portals.Find(region, r, tile.Portals);
                r.PortalCount = tile.Portals.Count - r.FirstPortal;
            }

            tile.PortalsStale = false;
        }

        _stale = false;
        _componentsStale = true;
    }

    private void Cut(int index, RegionTile tile)
    {
        // Ids go back before the tile is cut and may be reused at once for other rectangles.
        // Portals of neighbouring tiles that still name them are therefore wrong until the second
        // pass of Refresh.
        foreach (var region in tile.Regions)
            _freeIds[_freeCount++] = region;
        tile.Regions.Clear();
        _cutter.Clear(tile);
        for (var z = tile.MinZ; z <= tile.MaxZ; z++)
        {
            for (var x = tile.MinX; x <= tile.MaxX; x++)
            {
                var column = _grid.ColumnIndex(x, z);
                for (var span = _grid.CellStart[column]; span < _grid.CellStart[column + 1]; span++)
                {
                    // Spans claimed by an earlier rectangle are skipped, so each open span ends up
                    // in exactly one region.
                    if (_carved[span] != 0 || _regionOf[span] != None)
                        continue;
                    var id = _freeCount > 0 ? _freeIds[--_freeCount] : _nextId++;
                    _regions[id] = _cutter.Grow(span, id, tile);
                    // Set after Grow, whose result replaces the whole entry and leaves the tile at
                    // 0.
                    _regions[id].Tile = index;
                    tile.Regions.Add(id);
                }
            }
        }

        tile.Stale = false;
    }

    /// <summary>
    /// Covers the tile and its four side neighbours; diagonal tiles share no edge and so no portal.
    /// The guards stop a step from wrapping into another row: with 3 tiles per row, index 3 minus 1
    /// would be the end of the row before.
    /// </summary>
    private void MarkPortalsStale(int index)
    {
        var tx = index % _tilesX;
        var tz = index / _tilesX;
        _tiles[index].PortalsStale = true;
        if (tx > 0)
            _tiles[index - 1].PortalsStale = true;
        if (tx < _tilesX - 1)
            _tiles[index + 1].PortalsStale = true;
        if (tz > 0)
            _tiles[index - _tilesX].PortalsStale = true;
        if (tz < _tilesZ - 1)
            _tiles[index + _tilesX].PortalsStale = true;
    }

    private void Relabel()
    {
        // Everything is reset first because None doubles as the "not visited" mark, while a
        // freshly cut region holds 0, which is a valid label.
        foreach (var tile in _tiles)
        {
            foreach (var region in tile.Regions)
                _regions[region].Component = None;
        }

        var label = 0;
        foreach (var tile in _tiles)
        {
            foreach (var seed in tile.Regions)
            {
                if (_regions[seed].Component == None)
                    Flood(seed, label++);
            }
        }

        _componentsStale = false;
    }

    private void Flood(int seed, int label)
    {
        var top = 0;
        _stack[top++] = seed;
        _regions[seed].Component = label;
        while (top > 0)
        {
            var region = _stack[--top];
            foreach (var portal in PortalsOf(region))
            {
                if (_regions[portal.To].Component != None)
                    continue;
                // Labelled when pushed, not when popped, so a region enters the stack only once
                // and the stack cannot outgrow its array.
                _regions[portal.To].Component = label;
                _stack[top++] = portal.To;
            }
        }
    }
}
