namespace Engine.Navigation;

/// <summary>
/// Labels the open spans by connected island so that a query knows at once whether a goal can be
/// reached. Carving marks the labels stale; they are worked out again on the next question.
/// </summary>
internal sealed class SpanComponents
{
    public const int None = -1;
    private readonly NavGrid _grid;
    private readonly ushort[] _carved;
    private readonly int[] _labels;
    private readonly int[] _stack;
    private bool _stale = true;

    public SpanComponents(NavGrid grid, ushort[] carved)
    {
        _grid = grid;
        _carved = carved;
        _labels = new int[grid.SpanCount];
        _stack = new int[grid.SpanCount];
    }

    public int Of(int span)
    {
        if (_stale)
            Relabel();
        return _labels[span];
    }

    public void MarkStale() => _stale = true;

    private void Relabel()
    {
        Array.Fill(_labels, None);
        var label = 0;
        for (var seed = 0; seed < _labels.Length; seed++)
        {
            if (_labels[seed] != None || _carved[seed] != 0)
                continue;
            Flood(seed, label++);
        }

        _stale = false;
    }

    private void Flood(int seed, int label)
    {
        var top = 0;
        _stack[top++] = seed;
        _labels[seed] = label;
        while (top > 0)
        {
            var span = _stack[--top];
            for (var direction = 0; direction < GridDirection.Count; direction++)
            {
                var next = _grid.Neighbour(span, direction);
                if (next < 0 || _labels[next] != None || _carved[next] != 0)
                    continue;
                _labels[next] = label;
                _stack[top++] = next;
            }
        }
    }
}
