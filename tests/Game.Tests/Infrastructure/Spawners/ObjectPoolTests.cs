/*
 * Checks the pool's size limit, its release callback and the order in which it hands items back.
 */
using Game.Infrastructure.Spawners;

namespace Game.Tests.Infrastructure.Spawners;

public class ObjectPoolTests
{
    [Fact]
    public void ItemsReleasedBeyondTheMaximumAreNotKept()
    {
        var created = 0;
        var released = new List<object>();
        var pool = new ObjectPool<object>(() =>
        {
            created++;
            return new object();
        }, released.Add, defaultCapacity: 1, maxSize: 2);
        var items = new[] { pool.Get(), pool.Get(), pool.Get() };

        foreach (var item in items)
            pool.Release(item);

        // The third item still goes through the callback but is dropped. The kept two return last
        // in, first out, so another Get creates object four.
        Assert.Equal(items, released);
        Assert.Equal(2, pool.CountInactive);
        Assert.Same(items[1], pool.Get());
        Assert.Same(items[0], pool.Get());
        pool.Get();
        Assert.Equal(4, created);
    }
}
