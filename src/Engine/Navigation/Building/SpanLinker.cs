/*
 * Visits each floor span and, for each grid direction, searches the neighbouring column for the
 * first span that passes the height and headroom test. It needs the complete column layout, in
 * which cellStart has one extra closing entry, and writes the links into the spans in place.
 */
using Engine.Navigation.Data;

namespace Engine.Navigation.Building;

/// <summary>
/// Connects every span to the span of each neighbouring column that an agent can step onto: floor
/// heights within the step height and a shared gap at least as tall as the agent.
/// </summary>
internal static class SpanLinker
{
    public static void Link(int width, int depth, int[] cellStart, NavSpan[] spans, int agentHeight, int stepHeight)
    {
        for (var z = 0; z < depth; z++)
        {
            for (var x = 0; x < width; x++)
            {
                var column = x + z * width;
                for (var s = cellStart[column]; s < cellStart[column + 1]; s++)
                {
                    ref var span = ref spans[s];
                    // Clears old links first; a direction off the grid or without a passable
                    // neighbour gets no SetLink call.
                    span.Links = uint.MaxValue;
                    for (var direction = 0; direction < GridDirection.Count; direction++)
                    {
                        var nx = x + GridDirection.OffsetX(direction);
                        var nz = z + GridDirection.OffsetZ(direction);
                        if (nx < 0 || nz < 0 || nx >= width || nz >= depth)
                            continue;
                        var neighbourColumn = nx + nz * width;
                        var first = cellStart[neighbourColumn];
                        for (var n = first; n < cellStart[neighbourColumn + 1]; n++)
                        {
                            if (!Passable(span, spans[n], agentHeight, stepHeight))
                                continue;
                            // The link is an offset within the neighbour's column, not an index
                            // into spans; add that column's cellStart to resolve it.
                            span.SetLink(direction, n - first);
                            break;
                        }
                    }
                }
            }
        }
    }

    private static bool Passable(in NavSpan from, in NavSpan to, int agentHeight, int stepHeight)
    {
        // The shared gap runs from the higher floor to the lower ceiling. Floors 10 and 13 with
        // clearances 20 and 30 share 13..30, only 17 cells, so an agent of 20 cannot pass.
        var floor = Math.Max(from.Y, to.Y);
        var ceiling = Math.Min(from.Y + from.Clearance, to.Y + to.Clearance);
        return ceiling - floor >= agentHeight && Math.Abs(from.Y - to.Y) <= stepHeight;
    }
}
