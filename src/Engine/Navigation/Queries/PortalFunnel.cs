/*
 * Turns the portal chain of a region search into a short list of corners, each with its span. Pull
 * lays the chain out as left and right ends, with the start and goal as zero-width portals around
 * it, and Funnel then sweeps it, narrowing a wedge from the current apex and emitting a corner
 * when one side crosses the other. The buffers are reused, so the corners last only until the next
 * Pull, and one instance serves one path at a time.
 */
using System.Numerics;
using Engine.Navigation.Regions;

namespace Engine.Navigation.Queries;

/// <summary>
/// Pulls a path taut through a chain of portals (the funnel algorithm on the ground plane): the
/// corners are portal ends where the path must bend to stay inside the regions crossed.
/// </summary>
internal sealed class PortalFunnel
{
    /// <summary>
    /// The six arrays grow together and share one length, so a check of this one covers them all.
    /// </summary>
    private Vector2[] _left;
    private Vector2[] _right;
    private int[] _leftSpan;
    private int[] _rightSpan;
    private Vector2[] _corner;
    private int[] _cornerSpan;
    private int _cornerCount;

    public PortalFunnel()
    {
        _left = new Vector2[64];
        _right = new Vector2[64];
        _leftSpan = new int[64];
        _rightSpan = new int[64];
        _corner = new Vector2[64];
        _cornerSpan = new int[64];
    }

    public int CornerCount => _cornerCount;

    /// <summary>A corner of the last pull on the ground plane (x, z).</summary>
    public Vector2 Corner(int index) => _corner[index];

    /// <summary>
    /// Indices from CornerCount up may hold leftovers of an earlier pull.
    /// </summary>
    public int CornerSpan(int index) => _cornerSpan[index];

    /// <summary>Pulls a path from start to goal through the portals; the corners are then read with <see cref="Corner"/>.</summary>
    public void Pull(RegionGraph graph, int[] fromRegions, int[] portalIndices, int portalCount, Vector3 start, int startSpan, Vector3 goal, int goalSpan)
    {
        // Two more for the start and goal: 3 portals fill slots 0 to 4.
        var count = portalCount + 2;
        EnsureCapacity(count);
        SetPortal(0, Flat(start), startSpan, Flat(start), startSpan);
        for (var i = 0; i < portalCount; i++)
        {
            // A portal index counts within the portals of the region being left, so both arrays
            // must be read at the same i.
            ref readonly var portal = ref graph.PortalsOf(fromRegions[i])[portalIndices[i]];
            SetPortal(i + 1, portal.Left, portal.LeftSpan, portal.Right, portal.RightSpan);
        }

        SetPortal(count - 1, Flat(goal), goalSpan, Flat(goal), goalSpan);
        Funnel(count);
    }

    private void Funnel(int count)
    {
        _cornerCount = 0;
        AddCorner(_left[0], _leftSpan[0]);
        var apex = _left[0];
        var apexIndex = 0;
        var left = apex;
        var right = apex;
        var leftIndex = 0;
        var rightIndex = 0;
        // A restart moves i back to the apex, so the step limit guarantees that the loop ends.
        for (int i = 1, steps = 0; i < count && steps < count * 4; i++, steps++)
        {
            var nextLeft = _left[i];
            var nextRight = _right[i];
            // True when the right end holds still or turns inward. With apex (0,0), left (0,1) and
            // right (1,0), a next right of (1,1) passes this and the following test and narrows
            // the wedge; (-1,1) lies beyond left, so left becomes a corner.
            if (Cross(right - apex, nextRight - apex) >= 0f)
            {
                if (apex == right || Cross(left - apex, nextRight - apex) < 0f)
                {
                    right = nextRight;
                    rightIndex = i;
                }
                else
                {
                    AddCorner(left, _leftSpan[leftIndex]);
                    apex = left;
                    apexIndex = leftIndex;
                    right = left;
                    rightIndex = leftIndex;
                    // The loop increment resumes at the portal after the new apex, with both sides
                    // collapsed onto it.
                    i = apexIndex;
                    continue;
                }
            }

            if (Cross(left - apex, nextLeft - apex) <= 0f)
            {
                if (apex == left || Cross(right - apex, nextLeft - apex) > 0f)
                {
                    left = nextLeft;
                    leftIndex = i;
                }
                else
                {
                    AddCorner(right, _rightSpan[rightIndex]);
                    apex = right;
                    apexIndex = rightIndex;
                    left = right;
                    leftIndex = rightIndex;
                    i = apexIndex;
                }
            }
        }

        // The goal closes the list even when the step limit ended the sweep.
        AddCorner(_left[count - 1], _leftSpan[count - 1]);
    }

    private void AddCorner(Vector2 point, int span)
    {
        // Neighbouring portals can share an end, which would otherwise give a zero-length leg.
        if (_cornerCount > 0 && _corner[_cornerCount - 1] == point)
            return;
        _corner[_cornerCount] = point;
        _cornerSpan[_cornerCount] = span;
        _cornerCount++;
    }

    private void SetPortal(int index, Vector2 left, int leftSpan, Vector2 right, int rightSpan)
    {
        _left[index] = left;
        _right[index] = right;
        _leftSpan[index] = leftSpan;
        _rightSpan[index] = rightSpan;
    }

    private void EnsureCapacity(int count)
    {
        if (count <= _left.Length)
            return;
        // At least doubles: from 64, a count of 70 gives 128 and a count of 200 gives 200.
        var size = Math.Max(count, _left.Length * 2);
        Array.Resize(ref _left, size);
        Array.Resize(ref _right, size);
        Array.Resize(ref _leftSpan, size);
        Array.Resize(ref _rightSpan, size);
        Array.Resize(ref _corner, size);
        Array.Resize(ref _cornerSpan, size);
    }

    /// <summary>
    /// Positive when b is turned from a towards the left side: (1,0) and (0,1) give 1.
    /// </summary>
    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Z);
}
