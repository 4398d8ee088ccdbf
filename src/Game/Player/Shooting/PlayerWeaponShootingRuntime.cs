using Game.Player.Shooting.AutoAttack;

namespace Game.Player.Shooting;

/// <summary>The player's shooting once built: the frame loop, the shared cooldown, the muzzle flash and the automatic attack's switch.</summary>
public sealed class PlayerWeaponShootingRuntime : IDisposable
{
    private readonly PlayerWeaponShootingLoop _shootingLoop;
    private readonly PlayerShootingWeaponContext _weaponContext;
    private readonly WeaponFireCooldown _fireCooldown;
    private readonly MuzzleFlashPlayback _muzzleFlashPlayback;
    private readonly PlayerAutoAttackController _autoAttackController;
    private readonly WeaponBulletSpawn _bulletSpawn;

    public PlayerWeaponShootingRuntime(bool shootingEnabledOnStart, PlayerWeaponShootingLoop shootingLoop, PlayerShootingWeaponContext weaponContext,
        WeaponFireCooldown fireCooldown, MuzzleFlashPlayback muzzleFlashPlayback, PlayerAutoAttackController autoAttackController,
        WeaponBulletSpawn bulletSpawn)
    {
        IsShootingEnabled = shootingEnabledOnStart;
        _shootingLoop = shootingLoop;
        _weaponContext = weaponContext;
        _fireCooldown = fireCooldown;
        _muzzleFlashPlayback = muzzleFlashPlayback;
        _autoAttackController = autoAttackController;
        _bulletSpawn = bulletSpawn;
    }

    public bool IsShootingEnabled { get; private set; }

    public bool IsAutoAttackEnabled => _autoAttackController.IsEnabled;

    public bool HasCamera => _shootingLoop.HasCamera;

    public void Tick(float deltaTime, double time) => _shootingLoop.Tick(deltaTime, time, IsShootingEnabled);

    /// <summary>Lets the next shot leave at once.</summary>
    public void ResetFireCooldown() => _fireCooldown.Reset();

    /// <summary>
    /// Moves the flash to the current weapon's muzzle with its template, and readies a first pooled
    /// bullet of the weapon with its impact burst, so that the first shot costs no more than the next.
    /// </summary>
    public void RebuildMuzzleFlash()
    {
        _muzzleFlashPlayback.Rebuild(_weaponContext.ActiveShootData, _weaponContext.MuzzlePoint, _weaponContext.VfxLayerOverride,
            _weaponContext.VfxScale);
        _bulletSpawn.GetTemplateBullet(_weaponContext.ActiveBulletPrefab);
    }

    public void SetShootingEnabled(bool isEnabled)
    {
        IsShootingEnabled = isEnabled;
        if (isEnabled)
            RebuildMuzzleFlash();
        else
            _weaponContext.ClearFirstPersonWeaponAutoAimTarget();
    }

    public void SetAutoAttackEnabled(bool isEnabled)
    {
        _autoAttackController.SetEnabled(isEnabled);
        if (!isEnabled)
            _weaponContext.ClearFirstPersonWeaponAutoAimTarget();
    }

    public void Dispose()
    {
        _weaponContext.ClearFirstPersonWeaponAutoAimTarget();
        _muzzleFlashPlayback.Dispose();
    }
}
