using Engine.Navigation.Data;

namespace Engine.Navigation.Carving;

/// <summary>The spans one obstacle has closed on one mesh, so that exactly these can be reopened.</summary>
internal sealed class CarvedSpans
{
    private int[] _spans = new int[64];

    public NavMeshData? Data { get; set; }

    public int Count { get; private set; }

    /// <summary>The columns the carve looked at (inclusive).</summary>
    public int FirstX { get; private set; }

    public int FirstZ { get; private set; }

    public int LastX { get; private set; }

    public int LastZ { get; private set; }

    public void SetColumns(int firstX, int firstZ, int lastX, int lastZ)
    {
        FirstX = firstX;
        FirstZ = firstZ;
        LastX = lastX;
        LastZ = lastZ;
    }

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
