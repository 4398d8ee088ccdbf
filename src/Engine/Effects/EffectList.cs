namespace Engine.Effects;

/// <summary>
/// A list of live effects with constant-time add and remove (the last item moves into the hole),
/// for per-frame visits without allocation. The order is not kept.
/// </summary>
internal sealed class EffectList<T> where T : class, IEffectSlot
{
    private readonly List<T> _items = new();

    public int Count => _items.Count;

    public T this[int index] => _items[index];

    public void Add(T item)
    {
        if (item.EffectSlot >= 0)
            return;
        item.EffectSlot = _items.Count;
        _items.Add(item);
    }

    public void Remove(T item)
    {
        var slot = item.EffectSlot;
        if (slot < 0)
            return;
        var last = _items.Count - 1;
        var moved = _items[last];
        _items[slot] = moved;
        moved.EffectSlot = slot;
        _items.RemoveAt(last);
        item.EffectSlot = -1;
    }
}
