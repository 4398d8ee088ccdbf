/*
 * Initialize hands over the bullet pool, without which TryShoot refuses every shot. TryShoot
 * checks the muzzle, target, delay and distance, then takes a bullet from the pool and listens to
 * its Hitted event. That event leads to OnBulletHitted, which returns the bullet to the pool.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Timing;
using Game.HealthSystem;
using Game.Infrastructure.Spawners;

namespace Game.Abilities.AutoTurrets;

/// <summary>Fires the turret's pooled bullets from its muzzle at a target's aim point, at most once per fire delay.</summary>
public sealed class AutoTurretShooter : Component
{
    public const float MinDirectionSqrMagnitude = 0.0001f;

    private readonly Action<AutoTurretBullet> _onBulletHitted;
    private Spawner<AutoTurretBullet>? _spawner;
    private double _lastShotTime = double.NegativeInfinity;

    public AutoTurretShooter()
    {
        _onBulletHitted = OnBulletHitted;
    }

    internal Transform? BulletSpawnPoint { get; set; }
    internal float DelayToShoot { get; set; } = 0.3f;

    /// <summary>Takes the bullet pool for this placement; the first shot may go at once.</summary>
    public void Initialize(Spawner<AutoTurretBullet>? spawner)
    {
        _spawner = spawner;
        // The time since negative infinity is infinite, so the delay check passes whatever the
        // clock says.
        _lastShotTime = double.NegativeInfinity;
    }

    public bool TryShoot(IAutoTurretTarget? target)
    {
        if (_spawner == null || BulletSpawnPoint is not { GameObject.IsDestroyed: false } spawnPoint || target is not { IsAvailableForAutoTurret: true })
            return false;
        var now = Time.TimeSinceStart;
        if (now - _lastShotTime < DelayToShoot)
            return false;
        var origin = spawnPoint.Position;
        var direction = target.AutoTurretAimPosition - origin;
        if (direction.LengthSquared() <= MinDirectionSqrMagnitude)
            return false;

        // Noted only once all checks have passed, so a refused shot costs no delay; after a shot
        // at 10.0 s the default allows the next from 10.3 s.
        _lastShotTime = now;
        var bullet = _spawner.Spawn(origin, Rotations.LookRotation(Vector3.Normalize(direction), Vector3.UnitY));
        bullet.Hitted += _onBulletHitted;
        bullet.SetDirection(direction);
        return true;
    }

    private void OnBulletHitted(AutoTurretBullet bullet)
    {
        // A bullet left subscribed would call this twice after its next shot and be despawned
        // twice.
        bullet.Hitted -= _onBulletHitted;
        _spawner?.Despawn(bullet);
    }
}
