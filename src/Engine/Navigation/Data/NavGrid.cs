using System.Numerics;

namespace Engine.Navigation.Data;

/// <summary>
/// The layout of the walkable spans: a width by depth grid of columns, each holding a contiguous
/// run of spans (one per floor level) in <see cref="Spans"/>, ordered by column. Answers the
/// geometric questions the queries share.
/// </summary>
internal sealed class NavGrid
{
    /// <summary>The links resolved to span indices, four per span (-1 where not connected).</summary>
    private readonly int[] _neighbours;

    public NavGrid(int width, int depth, Vector3 origin, float cellSize, float cellHeight, int[] cellStart, NavSpan[] spans)
    {
        Width = width;
        Depth = depth;
        Origin = origin;
        CellSize = cellSize;
        CellHeight = cellHeight;
        CellStart = cellStart;
        Spans = spans;
        _neighbours = new int[spans.Length * GridDirection.Count];
        for (var span = 0; span < spans.Length; span++)
        {
            for (var direction = 0; direction < GridDirection.Count; direction++)
                _neighbours[span * GridDirection.Count + direction] = LinkedSpan(span, direction);
        }
    }

    public int Width { get; }

    public int Depth { get; }

    /// <summary>World position of the grid's minimum corner (cell 0, height 0).</summary>
    public Vector3 Origin { get; }

    public float CellSize { get; }

    public float CellHeight { get; }

    /// <summary>Per column the index of its first span; one extra entry closes the last column.</summary>
    public int[] CellStart { get; }

    public NavSpan[] Spans { get; }

    public int SpanCount => CellStart[^1];

    public int ColumnIndex(int x, int z) => x + z * Width;

    /// <summary>The span connected in the direction, or -1.</summary>
    public int Neighbour(int span, int direction) => _neighbours[span * GridDirection.Count + direction];

    public float FloorY(int span) => Origin.Y + Spans[span].Y * CellHeight;

    public float CellMinX(int x) => Origin.X + x * CellSize;

    public float CellMinZ(int z) => Origin.Z + z * CellSize;

    public Vector3 Center(int span)
    {
        ref readonly var s = ref Spans[span];
        return new Vector3(Origin.X + (s.X + 0.5f) * CellSize, Origin.Y + s.Y * CellHeight, Origin.Z + (s.Z + 0.5f) * CellSize);
    }

    /// <summary>Grid coordinates of a world point in cell units (column = floor).</summary>
    public float GridX(float worldX) => (worldX - Origin.X) / CellSize;

    public float GridZ(float worldZ) => (worldZ - Origin.Z) / CellSize;

    public bool InGrid(int x, int z) => x >= 0 && z >= 0 && x < Width && z < Depth;

    /// <summary>
    /// Height of the walking surface at a point of the span's cell, blended with the neighbouring
    /// floors so that ramps and steps read as a continuous surface.
    /// </summary>
    public float SurfaceY(int span, float worldX, float worldZ)
    {
        ref readonly var s = ref Spans[span];
        var u = GridX(worldX) - (s.X + 0.5f);
        var v = GridZ(worldZ) - (s.Z + 0.5f);
        var towardsX = u >= 0f ? 2 : 0;
        var towardsZ = v >= 0f ? 1 : 3;
        var here = FloorY(span);
        var alongX = Neighbour(span, towardsX);
        var alongZ = Neighbour(span, towardsZ);
        var heightX = alongX >= 0 ? FloorY(alongX) : here;
        var heightZ = alongZ >= 0 ? FloorY(alongZ) : here;
        var corner = alongX >= 0 ? Neighbour(alongX, towardsZ) : -1;
        if (corner < 0 && alongZ >= 0)
            corner = Neighbour(alongZ, towardsX);
        var heightCorner = corner >= 0 ? FloorY(corner) : heightX + heightZ - here;
        u = MathF.Min(MathF.Abs(u), 0.5f);
        v = MathF.Min(MathF.Abs(v), 0.5f);
        return here * (1f - u) * (1f - v) + heightX * u * (1f - v) + heightZ * (1f - u) * v + heightCorner * u * v;
    }

    /// <summary>Upward normal of the walking surface from the floor heights around the span.</summary>
    public Vector3 SurfaceNormal(int span)
    {
        var here = FloorY(span);
        var slopeX = Slope(span, here, 0, 2);
        var slopeZ = Slope(span, here, 3, 1);
        return Vector3.Normalize(new Vector3(-slopeX, 1f, -slopeZ));
    }

    private int LinkedSpan(int span, int direction)
    {
        ref readonly var s = ref Spans[span];
        var link = s.Link(direction);
        if (link == NavSpan.NotConnected)
            return -1;
        var column = s.X + GridDirection.OffsetX(direction) + (s.Z + GridDirection.OffsetZ(direction)) * Width;
        return CellStart[column] + link;
    }

    private float Slope(int span, float here, int backward, int forward)
    {
        var behind = Neighbour(span, backward);
        var ahead = Neighbour(span, forward);
        var steps = (behind >= 0 ? 1 : 0) + (ahead >= 0 ? 1 : 0);
        if (steps == 0)
            return 0f;
        var low = behind >= 0 ? FloorY(behind) : here;
        var high = ahead >= 0 ? FloorY(ahead) : here;
        return (high - low) / (steps * CellSize);
    }
}
