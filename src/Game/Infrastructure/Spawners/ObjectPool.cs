namespace Game.Infrastructure.Spawners;

/// <summary>
/// Keeps released items for reuse, up to a maximum; beyond it a released item is no longer kept.
/// Releasing an item that is already in the pool is an error.
/// </summary>
public sealed class ObjectPool<T> where T : class
{
    private readonly Stack<T> _inactive;
    private readonly HashSet<T> _inactiveSet;
    private readonly Func<T> _create;
    private readonly Action<T> _onRelease;
    private readonly int _maxSize;

    public ObjectPool(Func<T> create, Action<T> onRelease, int defaultCapacity, int maxSize)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(defaultCapacity);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(maxSize);
        _create = create;
        _onRelease = onRelease;
        _maxSize = maxSize;
        _inactive = new Stack<T>(defaultCapacity);
        _inactiveSet = new HashSet<T>(defaultCapacity, ReferenceEqualityComparer.Instance);
    }

    public int CountInactive => _inactive.Count;

    /// <summary>A kept item, untouched, or a new one when none is kept.</summary>
    public T Get()
    {
        if (!_inactive.TryPop(out var item))
            return _create();
        _inactiveSet.Remove(item);
        return item;
    }

    public void Release(T item)
    {
        if (_inactiveSet.Contains(item))
            throw new InvalidOperationException("Trying to release an object that has already been released to the pool.");
        _onRelease(item);
        if (_inactive.Count >= _maxSize)
            return;
        _inactive.Push(item);
        _inactiveSet.Add(item);
    }
}
