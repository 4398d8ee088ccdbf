/*
 * Handles one frame of held fire: turn to the aim point, then shoot if the cooldown permits.
 * PlayerWeaponShootingLoop calls Tick after CanShoot has accepted the camera and weapon, so
 * neither is checked again here.
 */
using Engine.Rendering;
using Game.Player.Aim;

namespace Game.Player.Shooting;

/// <summary>Fire held: turn towards the aim cursor every frame and shoot whenever the shared cooldown allows.</summary>
public sealed class PlayerManualWeaponFire
{
    private readonly PlayerShootingWeaponContext _weaponContext;
    private readonly PlayerAimScreenPositionProvider _aimScreenPositionProvider;
    private readonly PlayerAimRotationController _rotationController;
    private readonly PlayerWeaponShotExecutor _shotExecutor;
    private readonly WeaponFireCooldown _fireCooldown;

    public PlayerManualWeaponFire(PlayerShootingWeaponContext weaponContext, PlayerAimScreenPositionProvider aimScreenPositionProvider,
        PlayerAimRotationController rotationController, PlayerWeaponShotExecutor shotExecutor, WeaponFireCooldown fireCooldown)
    {
        _weaponContext = weaponContext;
        _aimScreenPositionProvider = aimScreenPositionProvider;
        _rotationController = rotationController;
        _shotExecutor = shotExecutor;
        _fireCooldown = fireCooldown;
    }

    public void Tick(Camera playerCamera, double time)
    {
        // Read once, so the turn and the shot use the same screen point.
        var aimScreenPosition = _aimScreenPositionProvider.GetScreenPosition();
        _rotationController.RotateToAim(playerCamera, aimScreenPosition);
        // Tested after the turn, so the player keeps following the cursor between shots.
        if (!_fireCooldown.CanFire(time))
            return;
        _shotExecutor.Shoot(playerCamera, aimScreenPosition, _weaponContext);
        // Reached only on frames that shoot; a blocked frame must not restart the wait.
        _fireCooldown.CommitFire(time, _weaponContext.ActiveWeaponConfig);
    }
}
