using Engine.Navigation.Data;

namespace Engine.Navigation.Building;

/// <summary>
/// Finds the floors of the solid heightfield: the walkable top of every solid span with room for
/// the agent above it, laid out column by column.
/// </summary>
internal static class OpenSpanBuilder
{
    public static (int[] CellStart, NavSpan[] Spans) Build(SolidHeightfield heightfield, int agentHeight)
    {
        var cellStart = new int[heightfield.Width * heightfield.Depth + 1];
        var spans = new NavSpan[VisitFloors(heightfield, agentHeight, cellStart, null)];
        VisitFloors(heightfield, agentHeight, cellStart, spans);
        return (cellStart, spans);
    }

    /// <summary>Counts the floors and, given an output array, writes them; fills the column starts.</summary>
    private static int VisitFloors(SolidHeightfield heightfield, int agentHeight, int[] cellStart, NavSpan[]? output)
    {
        var count = 0;
        for (var z = 0; z < heightfield.Depth; z++)
        {
            for (var x = 0; x < heightfield.Width; x++)
            {
                cellStart[x + z * heightfield.Width] = count;
                var inColumn = 0;
                for (var s = heightfield.Head(x, z); s != SolidHeightfield.None && inColumn < NavSpan.MaxPerColumn; s = heightfield.Next(s))
                {
                    if (heightfield.Surface(s) != SpanSurface.Walkable)
                        continue;
                    var floor = heightfield.Top(s);
                    var next = heightfield.Next(s);
                    var clearance = next == SolidHeightfield.None ? ushort.MaxValue : heightfield.Bottom(next) - floor;
                    if (clearance < agentHeight)
                        continue;
                    if (output != null)
                        output[count] = new NavSpan { X = (ushort)x, Z = (ushort)z, Y = (ushort)floor, Clearance = (ushort)clearance };
                    count++;
                    inColumn++;
                }
            }
        }

        cellStart[^1] = count;
        return count;
    }
}
