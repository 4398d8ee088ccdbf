using Engine.Rendering;
using Game.Player.Aim;
using Game.Player.Inputs;
using Game.Player.Shooting.AutoAttack;

namespace Game.Player.Shooting;

/// <summary>
/// One frame of shooting: holding fire always wins and fires manually at the aim cursor; otherwise
/// the automatic attack gets the frame. Nothing happens while shooting is switched off.
/// </summary>
public sealed class PlayerWeaponShootingLoop
{
    private readonly IPlayerInput? _playerInput;
    private readonly AimCursorFeedback? _aimCursorFeedback;
    private readonly PlayerShootingCameraProvider _cameraProvider;
    private readonly PlayerShootingWeaponContext _weaponContext;
    private readonly PlayerManualWeaponFire _manualWeaponFire;
    private readonly PlayerAutoAttackWeaponFire _autoAttackWeaponFire;

    public PlayerWeaponShootingLoop(IPlayerInput? playerInput, AimCursorFeedback? aimCursorFeedback, PlayerShootingCameraProvider cameraProvider,
        PlayerShootingWeaponContext weaponContext, PlayerManualWeaponFire manualWeaponFire, PlayerAutoAttackWeaponFire autoAttackWeaponFire)
    {
        _playerInput = playerInput;
        _aimCursorFeedback = aimCursorFeedback;
        _cameraProvider = cameraProvider;
        _weaponContext = weaponContext;
        _manualWeaponFire = manualWeaponFire;
        _autoAttackWeaponFire = autoAttackWeaponFire;
    }

    public bool HasCamera => _cameraProvider.Camera != null;

    /// <remarks>
    /// The cursor's hit flash runs down even while shooting is off, so that a hit shown just before
    /// the player died does not leave the cursor red on the death screen.
    /// </remarks>
    public void Tick(float deltaTime, double time, bool isShootingEnabled)
    {
        _aimCursorFeedback?.Update(deltaTime);
        var camera = isShootingEnabled ? _cameraProvider.Camera : null;
        if (camera == null || !_weaponContext.CanShoot(camera))
        {
            _weaponContext.ClearFirstPersonWeaponAutoAimTarget();
            return;
        }

        if (_playerInput == null || !_playerInput.IsFireHeld())
        {
            _autoAttackWeaponFire.Tick(camera, time);
            return;
        }

        _weaponContext.ClearFirstPersonWeaponAutoAimTarget();
        _manualWeaponFire.Tick(camera, time);
    }
}
