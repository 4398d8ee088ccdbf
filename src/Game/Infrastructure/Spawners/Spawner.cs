using System.Numerics;
using Engine.Core;
using Game.Infrastructure.DI;

namespace Game.Infrastructure.Spawners;

/// <summary>
/// A pool of copies of one template, handed out by their <typeparamref name="T"/> component. Copies
/// are made under the parent, through the scope when one is given (so their components receive
/// their collaborators before they wake); returned copies are deactivated, never destroyed.
/// </summary>
public sealed class Spawner<T> where T : Component
{
    public const int DefaultCapacity = 10;
    public const int MaxSize = 10000;

    private readonly Prefab _prefab;
    private readonly Transform? _parent;
    private readonly IObjectResolver? _container;
    private readonly ObjectPool<T> _objectPool;

    public Spawner(Prefab prefab, Transform? parent, IObjectResolver? container)
    {
        ArgumentNullException.ThrowIfNull(prefab);
        _prefab = prefab;
        _parent = parent;
        _container = container;
        _objectPool = new ObjectPool<T>(Create, static instance => instance.GameObject.SetActive(false), DefaultCapacity, MaxSize);
    }

    public T Spawn(Vector3 position)
    {
        var instance = _objectPool.Get();
        instance.Transform.Position = position;
        instance.GameObject.SetActive(true);
        return instance;
    }

    public T Spawn(Vector3 position, Quaternion rotation)
    {
        var instance = Spawn(position);
        instance.Transform.SetPositionAndRotation(position, rotation);
        instance.GameObject.SetActive(true);
        return instance;
    }

    /// <summary>Places the instance under <paramref name="parent"/>, or under the spawner's parent when none is given.</summary>
    public T Spawn(Vector3 position, Quaternion rotation, Transform? parent)
    {
        var instance = _objectPool.Get();
        instance.Transform.SetParent(parent ?? _parent, worldPositionStays: false);
        instance.Transform.SetPositionAndRotation(position, rotation);
        instance.GameObject.SetActive(true);
        return instance;
    }

    /// <summary>Idle copies waiting in the pool.</summary>
    public int CountInactive => _objectPool.CountInactive;

    /// <summary>Makes copies until at least <paramref name="count"/> wait idle in the pool, so the first spawns build nothing.</summary>
    public void Prewarm(int count)
    {
        if (_objectPool.CountInactive >= count)
            return;
        // Taking the idle copies out along with the new ones: taking only the missing number would
        // hand back the idle ones first and leave the pool short by as many as it held.
        var made = new T[count];
        for (var i = 0; i < count; i++)
            made[i] = _objectPool.Get();
        foreach (var instance in made)
            _objectPool.Release(instance);
    }

    /// <exception cref="InvalidOperationException">The instance is already in the pool.</exception>
    public void Despawn(T instance) => _objectPool.Release(instance);

    /// <summary>Makes copies ahead of time until the pool holds at least <paramref name="count"/>, so taking them later copies nothing.</summary>
    public void WarmUp(int count)
    {
        while (_objectPool.CountInactive < count)
            _objectPool.Release(Create());
    }

    private T Create()
    {
        var copy = _container != null ? _container.Instantiate(_prefab, _parent) : _prefab.Instantiate(_parent);
        return copy.GetComponent<T>() ?? throw new InvalidOperationException("Failed to get component");
    }
}
