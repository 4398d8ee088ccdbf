/*
 * Hands out pooled bullets, creating a pool the first time a template is asked for. Both spawn
 * methods go through TryTake, which finds the pool, checks the direction and places the bullet;
 * they then initialize it with its pool, owner and damage. GetTemplateBullet uses the same pools,
 * so reading a template's settings before a shot also prepares that shot's pool. A missing prefab
 * or container is reported as false or null, not thrown.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Game.HealthSystem;
using Game.Infrastructure.Services.ContainerSpawnObjectProviders;
using Game.Infrastructure.Spawners;
using Game.Player.Aim;
using Game.Player.Shooting.Bullets;

namespace Game.Player.Shooting;

/// <summary>
/// Takes bullets from one pool per bullet template, all under one "PlayerBulletsRoot" object in the
/// scene's spawn container, and starts their flight. Without a spawn container no bullet is made.
/// </summary>
public sealed class WeaponBulletSpawn
{
    public const string PlayerBulletsRootName = "PlayerBulletsRoot";
    /// <summary>
    /// A squared length: directions of length 0.01 or shorter are refused.
    /// </summary>
    public const float MinDirectionSqrMagnitude = 0.0001f;

    private readonly Dictionary<Prefab, Spawner<Bullet>> _bulletSpawners = new();
    /// <summary>
    /// These bullets have already gone back to their pools and may be handed out again, so use them
    /// only to read settings shared by the whole template.
    /// </summary>
    private readonly Dictionary<Prefab, Bullet> _templateBullets = new();
    private readonly IRootSpawnContainerProvider? _rootSpawnContainerProvider;
    private Transform? _bulletsRoot;

    public WeaponBulletSpawn(IRootSpawnContainerProvider? rootSpawnContainerProvider)
    {
        _rootSpawnContainerProvider = rootSpawnContainerProvider;
    }

    public bool TrySpawn(Prefab? bulletPrefab, Vector3 position, Vector3 direction, Transform owner, AimCursorFeedback? aimCursorFeedback,
        float damage, int layerOverride)
    {
        if (!TryTake(bulletPrefab, position, direction, out var bullet, out var spawner, out var unitDirection))
            return false;
        bullet.Initialize(unitDirection, spawner, owner, aimCursorFeedback, damage, layerOverride);
        return true;
    }

    public bool TrySpawnAutoAttack(Prefab? bulletPrefab, Vector3 position, Vector3 direction, Transform owner, AimCursorFeedback? aimCursorFeedback,
        float damage, IPlayerAutoAttackTarget? autoAttackTarget, float autoAttackHitDistance, bool useAutoAttackGuidance, int layerOverride)
    {
        // Checked before a bullet is taken, so a refusal leaves none out of the pool
        // uninitialized.
        if (autoAttackTarget is not { IsAvailableForAutoAttack: true })
            return false;
        if (!TryTake(bulletPrefab, position, direction, out var bullet, out var spawner, out var unitDirection))
            return false;
        bullet.Initialize(unitDirection, spawner, owner, aimCursorFeedback, damage, autoAttackTarget, autoAttackHitDistance,
            useAutoAttackGuidance, layerOverride);
        return true;
    }

    /// <summary>
    /// A pooled bullet of the template, to read the template's own settings (aim distance and mask)
    /// before a shot; the first call warms the pool with one bullet and its impact burst. None without a pool.
    /// </summary>
    public Bullet? GetTemplateBullet(Prefab? bulletPrefab)
    {
        if (bulletPrefab == null)
            return null;
        if (_templateBullets.TryGetValue(bulletPrefab, out var known))
            return known;
        var spawner = GetSpawner(bulletPrefab);
        if (spawner == null)
            return null;
        // Spawning forces the pool to hold a bullet, and despawning it at once leaves it ready for
        // the first real shot.
        var bullet = spawner.Spawn(Vector3.Zero);
        spawner.Despawn(bullet);
        bullet.WarmUpImpact();
        // Only a success is remembered, so a call that found no container is tried afresh next
        // time.
        _templateBullets.Add(bulletPrefab, bullet);
        return bullet;
    }

    private bool TryTake(Prefab? bulletPrefab, Vector3 position, Vector3 direction,
        [NotNullWhen(true)] out Bullet? bullet,
        [NotNullWhen(true)] out Spawner<Bullet>? spawner,
        out Vector3 unitDirection)
    {
        bullet = null;
        unitDirection = default;
        // Assigned before the direction is tested, so the spawner can be set even when the result
        // is false; callers should go by the result alone.
        spawner = GetSpawner(bulletPrefab);
        // The length test must precede Normalize, which would turn a zero vector into NaN, and
        // Spawn, so that a refused shot takes no bullet.
        if (spawner == null || direction.LengthSquared() <= MinDirectionSqrMagnitude)
            return false;
        unitDirection = Vector3.Normalize(direction);
        bullet = spawner.Spawn(position, Rotations.LookRotation(unitDirection));
        return true;
    }

    private Spawner<Bullet>? GetSpawner(Prefab? bulletPrefab)
    {
        if (bulletPrefab == null)
            return null;
        if (_bulletSpawners.TryGetValue(bulletPrefab, out var existing))
            return existing;
        if (_rootSpawnContainerProvider == null || !_rootSpawnContainerProvider.TryGetRootSpawnContainer(out var container))
            return null;

        // The root is created with the first pool and shared by later ones; a destroyed root is
        // replaced before a new pool is attached.
        if (_bulletsRoot == null || _bulletsRoot.GameObject.IsDestroyed)
            _bulletsRoot = new GameObject(PlayerBulletsRootName, container).Transform;
        var spawner = new Spawner<Bullet>(bulletPrefab, _bulletsRoot, container: null);
        _bulletSpawners.Add(bulletPrefab, spawner);
        return spawner;
    }
}
