/*
 * Stores the solid parts of each grid column as a sorted, singly linked list of integer height
 * ranges. Add quantizes world heights and drops what lies outside the volume, then AddSpan merges
 * the range with those it touches and links the result in. Spans are indices into parallel arrays,
 * and released indices are reused. Readers walk a column from Head through Next until None, so an
 * index held across a later AddSpan may describe another span.
 */
using System.Numerics;

namespace Engine.Navigation.Building;

/// <summary>
/// The voxelized level while baking: per grid column a bottom-up linked list of solid spans
/// (height ranges in cell-height units) with what their tops offer. Spans live in pooled arrays;
/// overlapping spans merge as they are added.
/// </summary>
internal sealed class SolidHeightfield : IColumnSink
{
    public const int None = -1;
    /// <summary>
    /// In cell-height units; it absorbs float noise, so that a height meant to lie on a cell
    /// boundary does not spill into the neighbouring cell.
    /// </summary>
    private const float QuantizeTolerance = 1e-3f;

    private readonly int[] _heads;
    private readonly float _inverseCellHeight;
    private readonly int _mergeThreshold;
    private ushort[] _min = new ushort[1024];
    private ushort[] _max = new ushort[1024];
    private SpanSurface[] _surface = new SpanSurface[1024];
    private int[] _next = new int[1024];
    private int _count;
    /// <summary>
    /// Head of the list of released spans, which is threaded through _next as the columns are.
    /// </summary>
    private int _free = None;

    public SolidHeightfield(int width, int depth, int maxHeight, Vector3 origin, float cellHeight, int mergeThreshold)
    {
        Width = width;
        Depth = depth;
        MaxHeight = maxHeight;
        Origin = origin;
        _inverseCellHeight = 1f / cellHeight;
        _mergeThreshold = mergeThreshold;
        _heads = new int[width * depth];
        Array.Fill(_heads, None);
    }

    public int Width { get; }

    public int Depth { get; }

    /// <summary>Top of the baked volume in cell-height units.</summary>
    public int MaxHeight { get; }

    public Vector3 Origin { get; }

    public int Head(int x, int z) => _heads[x + z * Width];

    public int Next(int span) => _next[span];

    public int Bottom(int span) => _min[span];

    public int Top(int span) => _max[span];

    public SpanSurface Surface(int span) => _surface[span];

    public void Add(int x, int z, float minY, float maxY, SpanSurface surface, bool covers)
    {
        // Rounds outwards so that the span encloses the piece: with origin 0 and cell height 0.1,
        // heights 0.32 to 0.58 give low 3 and high 6.
        var low = (int)MathF.Floor((minY - Origin.Y) * _inverseCellHeight + QuantizeTolerance);
        var high = (int)MathF.Ceiling((maxY - Origin.Y) * _inverseCellHeight - QuantizeTolerance);
        if (high < 0 || low > MaxHeight)
            return;
        low = Math.Clamp(low, 0, MaxHeight);
        high = Math.Clamp(high, low, MaxHeight);
        AddSpan(x, z, low, high, surface);
    }

    /// <summary>Inserts a span, merging every span it touches; the higher top decides the surface.</summary>
    public void AddSpan(int x, int z, int low, int high, SpanSurface surface)
    {
        var column = x + z * Width;
        var previous = None;
        var current = _heads[column];
        while (current != None)
        {
            // The list is sorted by height, so once one span starts above the new range, the rest
            // do too.
            if (_min[current] > high)
                break;
            if (_max[current] < low)
            {
                previous = current;
                current = _next[current];
                continue;
            }

            // Ranges are inclusive, so 0..3 and 3..5 merge into 0..5. The surface must be decided
            // before high grows, because it compares the two separate tops.
            surface = MergedSurface(high, surface, _max[current], _surface[current]);
            low = Math.Min(low, _min[current]);
            high = Math.Max(high, _max[current]);
            // Read the successor before Release, which overwrites the link.
            var next = _next[current];
            Release(current);
            if (previous == None)
                _heads[column] = next;
            else
                _next[previous] = next;
            current = next;
        }

        var span = Allocate();
        _min[span] = (ushort)low;
        _max[span] = (ushort)high;
        _surface[span] = surface;
        if (previous == None)
        {
            _next[span] = _heads[column];
            _heads[column] = span;
        }
        else
        {
            _next[span] = _next[previous];
            _next[previous] = span;
        }
    }

    private SpanSurface MergedSurface(int topA, SpanSurface surfaceA, int topB, SpanSurface surfaceB)
    {
        // With a threshold of 4, tops 10 and 15 take the surface of 15, while tops 10 and 13 take
        // the larger enum value, even if it belongs to the lower one.
        if (topA > topB + _mergeThreshold)
            return surfaceA;
        if (topB > topA + _mergeThreshold)
            return surfaceB;
        return surfaceA > surfaceB ? surfaceA : surfaceB;
    }

    private int Allocate()
    {
        if (_free != None)
        {
            var reused = _free;
            _free = _next[reused];
            return reused;
        }

        if (_count == _min.Length)
        {
            // Resizing copies the entries to the same positions, so the span indices stored in
            // heads and links stay valid.
            var size = _count * 2;
            Array.Resize(ref _min, size);
            Array.Resize(ref _max, size);
            Array.Resize(ref _surface, size);
            Array.Resize(ref _next, size);
        }

        return _count++;
    }

    private void Release(int span)
    {
        _next[span] = _free;
        _free = span;
    }
}
