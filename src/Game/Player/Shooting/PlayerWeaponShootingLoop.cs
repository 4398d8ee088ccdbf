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

    public void Tick(float deltaTime, double time, bool isShootingEnabled)
    {
        if (!isShootingEnabled)
            return;

        _aimCursorFeedback?.Update(deltaTime);
        var camera = _cameraProvider.Camera;
        if (camera == null || !_weaponContext.CanShoot(camera))
            return;
        if (_playerInput == null || !_playerInput.IsFireHeld())
            _autoAttackWeaponFire.Tick(camera, time);
        else
            _manualWeaponFire.Tick(camera, time);
    }
}
