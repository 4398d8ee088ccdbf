using Engine.Core;
using Game.Infrastructure.Spawners;

namespace Game.Player.Shooting.Bullets;

/// <summary>Whether a flight is in progress, and handing the bullet back to the pool it came from when it ends.</summary>
public sealed class BulletPoolLifecycle
{
    private readonly Bullet _bullet;
    private readonly GameObject _gameObject;
    private Spawner<Bullet>? _spawner;

    public BulletPoolLifecycle(Bullet bullet, GameObject gameObject)
    {
        _bullet = bullet;
        _gameObject = gameObject;
    }

    public bool IsActive { get; private set; }

    public bool HasSpawner => _spawner != null;

    public void SetSpawner(Spawner<Bullet>? spawner) => _spawner = spawner;

    public void MarkActive() => IsActive = true;

    /// <summary>Ends the flight: back to the pool, or simply switched off without one.</summary>
    public void Return()
    {
        IsActive = false;
        if (_spawner != null)
            _spawner.Despawn(_bullet);
        else
            _gameObject.SetActive(false);
    }
}
