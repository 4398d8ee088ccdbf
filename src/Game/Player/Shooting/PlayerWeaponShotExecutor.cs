/*
 * Carries out a single shot once the caller has decided to fire; the cooldown is neither checked
 * nor started here. Both entry points first test that the weapon can shoot, then work out one
 * centre direction from the muzzle: Shoot resolves it through a screen point,
 * ShootAtAutoAttackTarget takes the straight line to the target. Both end in SpawnProjectiles,
 * which plays the effects once and spawns one bullet per projectile around that centre. No state
 * is kept between shots.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Rendering;
using Game.HealthSystem;
using Game.Infrastructure.Services.AudioServices;
using Game.Player.Aim;

namespace Game.Player.Shooting;

/// <summary>
/// Fires the weapon in hand once: flash and sound, one direction per projectile from the weapon's
/// spread, a pooled bullet per projectile carrying the upgraded damage, and the first-person kick. Manual shots aim through
/// a screen point; automatic-attack shots go at their target and carry it along.
/// </summary>
public sealed class PlayerWeaponShotExecutor
{
    /// <summary>How far the aim reaches when the weapon has no bullet to say so (no bullet will fly then either).</summary>
    private const float NoBulletAimDistance = 100f;

    private readonly PlayerAimDirectionResolver _aimDirectionResolver;
    private readonly WeaponProjectileSpread _projectileSpread;
    private readonly WeaponBulletSpawn _bulletSpawn;
    private readonly MuzzleFlashPlayback _muzzleFlashPlayback;
    private readonly PlayerWeaponDamageResolver _damageResolver;
    private readonly AimCursorFeedback? _aimCursorFeedback;
    private readonly IGameSoundService? _gameSoundService;
    private readonly Transform _owner;
    /// <summary>
    /// Compared with a squared length, so a value of 0.01 stands for a distance of 0.1.
    /// </summary>
    private readonly float _minWorldTargetDirectionSqrMagnitude;

    public PlayerWeaponShotExecutor(PlayerAimDirectionResolver aimDirectionResolver, WeaponProjectileSpread projectileSpread,
        WeaponBulletSpawn bulletSpawn, MuzzleFlashPlayback muzzleFlashPlayback, PlayerWeaponDamageResolver damageResolver,
        Transform owner, AimCursorFeedback? aimCursorFeedback, IGameSoundService? gameSoundService, float minWorldTargetDirectionSqrMagnitude)
    {
        _aimDirectionResolver = aimDirectionResolver;
        _projectileSpread = projectileSpread;
        _bulletSpawn = bulletSpawn;
        _muzzleFlashPlayback = muzzleFlashPlayback;
        _damageResolver = damageResolver;
        _owner = owner;
        _aimCursorFeedback = aimCursorFeedback;
        _gameSoundService = gameSoundService;
        _minWorldTargetDirectionSqrMagnitude = minWorldTargetDirectionSqrMagnitude;
    }

    /// <summary>A manual shot towards whatever the screen point shows.</summary>
    public void Shoot(Camera? playerCamera, Vector2 aimScreenPosition, PlayerShootingWeaponContext? weaponContext)
    {
        // This guard has to come first: the muzzle is read below without a null check, relying on
        // CanShoot.
        if (weaponContext == null || playerCamera == null || !weaponContext.CanShoot(playerCamera))
            return;

        var muzzle = weaponContext.MuzzlePoint!;
        var spawnPosition = muzzle.Position;
        // The aim ray needs the bullet's own reach and mask before any bullet is fired, so they
        // are read from a pooled one. Without a prefab or a spawn container there is none, and the
        // aim falls back to 100 units against every layer.
        var template = _bulletSpawn.GetTemplateBullet(weaponContext.ActiveBulletPrefab);
        var aimDistance = template?.AimDistance ?? NoBulletAimDistance;
        var aimMask = template?.AimMask ?? LayerMask.Everything;
        // The direction to use when the aim gives none: the view direction in first person,
        // otherwise where the muzzle points.
        var fallbackForward = weaponContext.IsFirstPerson ? playerCamera.Transform.Forward : muzzle.Forward;
        var centerDirection = _aimDirectionResolver.GetShootDirection(playerCamera, aimScreenPosition, spawnPosition, fallbackForward,
            _owner, aimDistance, aimMask);
        // The null target selects the plain bullet branch, where the hit distance of 0 is not
        // read.
        SpawnProjectiles(playerCamera, weaponContext, spawnPosition, centerDirection, null, 0f);
    }

    /// <summary>An automatic-attack shot straight at the target's aim point.</summary>
    public void ShootAtAutoAttackTarget(Camera? playerCamera, PlayerShootingWeaponContext? weaponContext, IPlayerAutoAttackTarget? target,
        float autoAttackHitDistance)
    {
        if (weaponContext == null || playerCamera == null || !weaponContext.CanShoot(playerCamera))
            return;
        // Tested before the effects start, so an unavailable target causes no flash, sound or
        // recoil.
        if (target is not { IsAvailableForAutoAttack: true })
            return;

        var muzzle = weaponContext.MuzzlePoint!;
        var spawnPosition = muzzle.Position;
        var centerDirection = GetDirectionToWorldTarget(spawnPosition, target.AutoAttackAimPosition, muzzle.Forward);
        SpawnProjectiles(playerCamera, weaponContext, spawnPosition, centerDirection, target, autoAttackHitDistance);
    }

    /// <summary>
    /// Does not repeat the CanShoot test, so callers must have made it. Flash, sound and recoil
    /// happen once per call whatever the projectile count, and do not depend on whether a bullet
    /// was spawned.
    /// </summary>
    public void SpawnProjectiles(Camera playerCamera, PlayerShootingWeaponContext weaponContext, Vector3 projectileSpawnPosition,
        Vector3 centerDirection, IPlayerAutoAttackTarget? autoAttackTarget, float autoAttackHitDistance)
    {
        _muzzleFlashPlayback.Play();
        var weaponConfig = weaponContext.ActiveWeaponConfig;
        if (weaponConfig != null)
            _gameSoundService?.PlayWeaponShot(weaponConfig.WeaponType);

        var shootData = weaponContext.ActiveShootData;
        var bulletPrefab = weaponContext.ActiveBulletPrefab;
        var spreadAxis = playerCamera.Transform.Up;
        // Resolved once and given whole to each projectile, not divided among them: three
        // projectiles at damage 10 carry 30 in total.
        var damage = _damageResolver.GetDamage(weaponConfig);
        var layerOverride = weaponContext.VfxLayerOverride;
        // Without shoot data a single projectile flies along the centre direction.
        var projectilesCount = shootData?.ProjectilesCount ?? 1;
        for (var index = 0; index < projectilesCount; index++)
        {
            // With the centred pattern and a step of 5 degrees, three projectiles turn by 0, -5
            // and 5, and four by -7.5, -2.5, 2.5 and 7.5.
            var direction = _projectileSpread.GetProjectileDirection(centerDirection, spreadAxis, index, shootData);
            if (autoAttackTarget != null)
                _bulletSpawn.TrySpawnAutoAttack(bulletPrefab, projectileSpawnPosition, direction, _owner, _aimCursorFeedback, damage,
                    autoAttackTarget, autoAttackHitDistance, shootData?.UseAutoAttackGuidance ?? false, layerOverride);
            else
                _bulletSpawn.TrySpawn(bulletPrefab, projectileSpawnPosition, direction, _owner, _aimCursorFeedback, damage, layerOverride);
        }

        weaponContext.PlayFirstPersonWeaponRecoil();
    }

    /// <summary>The unit direction from the origin to the target, or the fallback when they (nearly) coincide.</summary>
    public Vector3 GetDirectionToWorldTarget(Vector3 origin, Vector3 targetPosition, Vector3 fallbackDirection)
    {
        // Squared lengths avoid a square root. With a threshold of 0.0001, an offset of 0.005
        // gives 0.000025 and takes the fallback, since so short an offset says little about
        // direction.
        var offset = targetPosition - origin;
        return offset.LengthSquared() <= _minWorldTargetDirectionSqrMagnitude
            ? Vectors.NormalizeSafe(fallbackDirection)
            : Vectors.NormalizeSafe(offset);
    }
}
