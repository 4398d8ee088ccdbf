using Engine.Navigation.Data;

namespace Engine.Navigation.Building;

/// <summary>
/// Shrinks the walkable area by the agent radius: a chamfer distance field (2 per straight step,
/// 3 per diagonal) measures every span's distance to the nearest edge, whether that edge is a
/// wall, a drop or the end of the level, and spans closer than the radius are dropped.
/// </summary>
internal static class WalkableErosion
{
    private const int Far = 255;

    public static NavGrid Erode(NavGrid grid, int radiusInCells, int agentHeight, int stepHeight)
    {
        if (radiusInCells <= 0)
            return grid;
        var distance = DistanceToEdge(grid);
        var threshold = radiusInCells * 2;
        var cellStart = new int[grid.CellStart.Length];
        var kept = 0;
        for (var s = 0; s < grid.SpanCount; s++)
        {
            if (distance[s] >= threshold)
                kept++;
        }

        var spans = new NavSpan[kept];
        var write = 0;
        for (var column = 0; column < grid.Width * grid.Depth; column++)
        {
            cellStart[column] = write;
            for (var s = grid.CellStart[column]; s < grid.CellStart[column + 1]; s++)
            {
                if (distance[s] >= threshold)
                    spans[write++] = grid.Spans[s];
            }
        }

        cellStart[^1] = write;
        SpanLinker.Link(grid.Width, grid.Depth, cellStart, spans, agentHeight, stepHeight);
        return new NavGrid(grid.Width, grid.Depth, grid.Origin, grid.CellSize, grid.CellHeight, cellStart, spans);
    }

    private static byte[] DistanceToEdge(NavGrid grid)
    {
        var distance = new byte[grid.SpanCount];
        for (var s = 0; s < distance.Length; s++)
        {
            var inside = true;
            for (var direction = 0; direction < GridDirection.Count && inside; direction++)
                inside = grid.Neighbour(s, direction) >= 0;
            distance[s] = inside ? (byte)Far : (byte)0;
        }

        for (var z = 0; z < grid.Depth; z++)
        {
            for (var x = 0; x < grid.Width; x++)
                Relax(grid, distance, x, z, 0, 3, 2);
        }

        for (var z = grid.Depth - 1; z >= 0; z--)
        {
            for (var x = grid.Width - 1; x >= 0; x--)
                Relax(grid, distance, x, z, 2, 1, 0);
        }

        return distance;
    }

    /// <summary>
    /// One chamfer step for the spans of a column: from the straight neighbours in directions a and
    /// b, and from the diagonals reached by turning from a towards b and from b towards c.
    /// </summary>
    private static void Relax(NavGrid grid, byte[] distance, int x, int z, int a, int b, int c)
    {
        var column = grid.ColumnIndex(x, z);
        for (var s = grid.CellStart[column]; s < grid.CellStart[column + 1]; s++)
        {
            int d = distance[s];
            var first = grid.Neighbour(s, a);
            if (first >= 0)
            {
                d = Math.Min(d, distance[first] + 2);
                var diagonal = grid.Neighbour(first, b);
                if (diagonal >= 0)
                    d = Math.Min(d, distance[diagonal] + 3);
            }

            var second = grid.Neighbour(s, b);
            if (second >= 0)
            {
                d = Math.Min(d, distance[second] + 2);
                var diagonal = grid.Neighbour(second, c);
                if (diagonal >= 0)
                    d = Math.Min(d, distance[diagonal] + 3);
            }

            distance[s] = (byte)Math.Min(d, Far);
        }
    }
}
