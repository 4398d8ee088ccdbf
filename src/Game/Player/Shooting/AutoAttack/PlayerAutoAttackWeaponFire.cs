/*
 * Runs automatic fire as a chain: find a target, pass its aim point to the weapon context, turn
 * towards its screen point, then shoot if the cooldown allows. Tick drives the chain and gets its
 * target from TryFindTarget, which can also be called alone to search without turning or firing.
 * No target is kept here between frames, so each Tick searches again.
 */
using Engine.Core;
using Engine.Rendering;
using Game.HealthSystem;
using Game.Player.Aim;

namespace Game.Player.Shooting.AutoAttack;

/// <summary>
/// Fire not held: while the automatic attack is on, turn towards the nearest target in the screen
/// zone every frame and shoot at it on the cooldown shared with manual fire.
/// </summary>
public sealed class PlayerAutoAttackWeaponFire
{
    private readonly Transform? _owner;
    private readonly PlayerShootingWeaponContext _weaponContext;
    private readonly PlayerAutoAttackController? _autoAttackController;
    private readonly PlayerAimRotationController _rotationController;
    private readonly PlayerWeaponShotExecutor _shotExecutor;
    private readonly WeaponFireCooldown _fireCooldown;

    public PlayerAutoAttackWeaponFire(Transform? owner, PlayerShootingWeaponContext weaponContext, PlayerAutoAttackController? autoAttackController,
        PlayerAimRotationController rotationController, PlayerWeaponShotExecutor shotExecutor, WeaponFireCooldown fireCooldown)
    {
        _owner = owner;
        _weaponContext = weaponContext;
        _autoAttackController = autoAttackController;
        _rotationController = rotationController;
        _shotExecutor = shotExecutor;
        _fireCooldown = fireCooldown;
    }

    /// <summary>Returns whether a target was found this frame.</summary>
    public bool Tick(Camera playerCamera, double time)
    {
        if (!TryFindTarget(playerCamera, out var target) || target == null)
        {
            // Without this, the aim point set on an earlier frame would outlive its target.
            _weaponContext.ClearFirstPersonWeaponAutoAimTarget();
            return false;
        }

        _weaponContext.SetFirstPersonWeaponAutoAimTarget(target.AutoAttackAimPosition);

        // The controller cannot be null here, since TryFindTarget returns true only when there is
        // one.
        var screenPoint = _autoAttackController!.GetTargetScreenPoint(playerCamera, target);
        _rotationController.RotateToAim(playerCamera, screenPoint);
        // Only the shot waits for the cooldown; a frame that aims without firing still returns
        // true.
        if (_fireCooldown.CanFire(time))
        {
            _shotExecutor.ShootAtAutoAttackTarget(playerCamera, _weaponContext, target, _autoAttackController.HitDistance);
            // Committed only after a shot, so frames spent waiting do not restart the cooldown.
            _fireCooldown.CommitFire(time, _weaponContext.ActiveWeaponConfig);
        }

        return true;
    }

    public bool TryFindTarget(Camera? playerCamera, out IPlayerAutoAttackTarget? target)
    {
        // Set first because a missing controller or owner short-circuits the condition before the
        // call that would assign it.
        target = null;
        return _autoAttackController != null && _owner != null
            && _autoAttackController.TryFindTarget(playerCamera, _owner.Position, out target);
    }
}
