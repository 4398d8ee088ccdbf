namespace Engine.Raylib.Rendering;

/// <summary>A reusable list of draws for one pass, sortable into batches or back to front without allocating.</summary>
internal sealed class DrawList
{
    private static readonly Comparison<DrawItem> ByBatch = static (a, b) => a.BatchKey.CompareTo(b.BatchKey);
    private static readonly Comparison<DrawItem> FarToNear = static (a, b) => b.Depth.CompareTo(a.Depth);

    private DrawItem[] _items = new DrawItem[256];

    public int Count { get; private set; }

    public ref DrawItem this[int index] => ref _items[index];

    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
    }

    public ref DrawItem Add()
    {
        if (Count == _items.Length)
            Array.Resize(ref _items, _items.Length * 2);
        return ref _items[Count++];
    }

    public void SortIntoBatches() => _items.AsSpan(0, Count).Sort(ByBatch);

    public void SortFarToNear() => _items.AsSpan(0, Count).Sort(FarToNear);

    /// <summary>The end of the run of draws starting at <paramref name="start"/> that share its batch key.</summary>
    public int RunEnd(int start)
    {
        var key = _items[start].BatchKey;
        var end = start + 1;
        while (end < Count && _items[end].BatchKey == key)
            end++;
        return end;
    }
}
