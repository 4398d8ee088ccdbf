namespace Engine.Navigation;

/// <summary>The spans one obstacle has closed on one mesh, so that exactly these can be reopened.</summary>
internal sealed class CarvedSpans
{
    private int[] _spans = new int[64];

    public NavMeshData? Data { get; set; }

    public int Count { get; private set; }

    public int this[int index] => _spans[index];

    public void Add(int span)
    {
        if (Count == _spans.Length)
            Array.Resize(ref _spans, Count * 2);
        _spans[Count++] = span;
    }

    public void Clear()
    {
        Count = 0;
        Data = null;
    }
}
