namespace Engine.Navigation;

/// <summary>
/// A binary min-heap of span indices keyed by a float, with each span's place in the heap kept so
/// that a key can be lowered in place. Sized once for every span of the mesh.
/// </summary>
internal sealed class SpanHeap
{
    public const int NotQueued = -1;
    private readonly int[] _heap;
    private readonly int[] _position;
    private readonly float[] _key;
    private int _count;

    public SpanHeap(int capacity)
    {
        _heap = new int[capacity];
        _position = new int[capacity];
        _key = new float[capacity];
    }

    public int Count => _count;

    public void Clear() => _count = 0;

    /// <summary>Where the span sits in the heap, or <see cref="NotQueued"/> once popped.</summary>
    public int PositionOf(int span) => _position[span];

    public void Push(int span, float key)
    {
        _key[span] = key;
        _heap[_count] = span;
        _position[span] = _count;
        SiftUp(_count++);
    }

    public void Lower(int span, float key)
    {
        _key[span] = key;
        SiftUp(_position[span]);
    }

    public int Pop()
    {
        var top = _heap[0];
        _position[top] = NotQueued;
        _count--;
        if (_count > 0)
        {
            Place(_heap[_count], 0);
            SiftDown(0);
        }

        return top;
    }

    private void SiftUp(int index)
    {
        var span = _heap[index];
        var key = _key[span];
        while (index > 0)
        {
            var parent = (index - 1) >> 1;
            if (_key[_heap[parent]] <= key)
                break;
            Place(_heap[parent], index);
            index = parent;
        }

        Place(span, index);
    }

    private void SiftDown(int index)
    {
        var span = _heap[index];
        var key = _key[span];
        while (true)
        {
            var child = index * 2 + 1;
            if (child >= _count)
                break;
            if (child + 1 < _count && _key[_heap[child + 1]] < _key[_heap[child]])
                child++;
            if (_key[_heap[child]] >= key)
                break;
            Place(_heap[child], index);
            index = child;
        }

        Place(span, index);
    }

    private void Place(int span, int index)
    {
        _heap[index] = span;
        _position[span] = index;
    }
}
