namespace Game.Lobby.Bots;

/// <summary>
/// Keeps the name labels of bots standing side by side apart on screen: the nearest bot's label
/// stays where it is and each farther label that would overlap one already placed is lifted just
/// above it, so that a group of bots reads as a neat stack of names. Works in fixed buffers.
/// </summary>
public sealed class LobbyBotLabelStacker
{
    /// <summary>Pixels left between stacked labels.</summary>
    public const float Gap = 4f;

    private int[] _order = [];

    /// <summary>Fills <paramref name="lifts"/> with the pixels each label is raised by; labels are given in any order.</summary>
    public void Stack(ReadOnlySpan<LobbyBotLabelRect> labels, Span<float> lifts)
    {
        var count = labels.Length;
        if (_order.Length < count)
            _order = new int[count];
        SortNearestFirst(labels, _order.AsSpan(0, count));
        for (var placed = 0; placed < count; placed++)
        {
            var index = _order[placed];
            var label = labels[index];
            var lift = 0f;

            // Each lift only rises, so after at most one pass per placed label nothing overlaps any more.
            for (var pass = 0; pass <= placed; pass++)
            {
                var moved = false;
                for (var other = 0; other < placed; other++)
                {
                    var below = labels[_order[other]];
                    var belowLift = lifts[_order[other]];
                    if (label.Right <= below.Left || label.Left >= below.Right)
                        continue;
                    if (label.Bottom + lift >= below.Top + belowLift || label.Top + lift <= below.Bottom + belowLift)
                        continue;
                    lift = below.Top + belowLift + Gap - label.Bottom;
                    moved = true;
                }

                if (!moved)
                    break;
            }

            lifts[index] = lift;
        }
    }

    private static void SortNearestFirst(ReadOnlySpan<LobbyBotLabelRect> labels, Span<int> order)
    {
        for (var i = 0; i < order.Length; i++)
        {
            var j = i;
            while (j > 0 && labels[order[j - 1]].Depth > labels[i].Depth)
            {
                order[j] = order[j - 1];
                j--;
            }

            order[j] = i;
        }
    }
}
