namespace Engine.Navigation.Queries;

/// <summary>
/// A binary min-heap of small integer ids keyed by a float, with each id's place kept so that a
/// key can be lowered in place. Sized once for every id it may hold.
/// </summary>
internal sealed class IndexedMinHeap
{
    public const int NotQueued = -1;
    private readonly int[] _heap;
    private readonly int[] _position;
    private readonly float[] _key;
    private int _count;

    public IndexedMinHeap(int capacity)
    {
        _heap = new int[capacity];
        _position = new int[capacity];
        _key = new float[capacity];
    }

    public int Count => _count;

    public void Clear() => _count = 0;

    /// <summary>Where the id sits in the heap, or <see cref="NotQueued"/> once popped.</summary>
    public int PositionOf(int id) => _position[id];

    public void Push(int id, float key)
    {
        _key[id] = key;
        _heap[_count] = id;
        _position[id] = _count;
        SiftUp(_count++);
    }

    public void Lower(int id, float key)
    {
        _key[id] = key;
        SiftUp(_position[id]);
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

    private void SiftUp(int slot)
    {
        var id = _heap[slot];
        var key = _key[id];
        while (slot > 0)
        {
            var parent = (slot - 1) >> 1;
            if (_key[_heap[parent]] <= key)
                break;
            Place(_heap[parent], slot);
            slot = parent;
        }

        Place(id, slot);
    }

    private void SiftDown(int slot)
    {
        var id = _heap[slot];
        var key = _key[id];
        while (true)
        {
            var child = slot * 2 + 1;
            if (child >= _count)
                break;
            if (child + 1 < _count && _key[_heap[child + 1]] < _key[_heap[child]])
                child++;
            if (_key[_heap[child]] >= key)
                break;
            Place(_heap[child], slot);
            slot = child;
        }

        Place(id, slot);
    }

    private void Place(int id, int slot)
    {
        _heap[slot] = id;
        _position[id] = slot;
    }
}
