using System.Numerics;
using Engine.Core;
using Game.Infrastructure.Services.WeaponServices;
using Game.Player.Cameras;

namespace Game.Player.Visuals.Perspective;

/// <summary>
/// Turns the camera mode into what is shown. Third person: the body and the weapon in hand. First
/// person: the body hidden, the weapon camera on and the active weapon's first-person model posed
/// in front of the eyes. <see cref="PerspectiveChanged"/> tells the shooting that the muzzle and
/// the effect layer may have moved.
/// </summary>
public sealed class PlayerPerspectiveRuntime
{
    private readonly PlayerBodyVisibility _bodyVisibility;
    private readonly FirstPersonCameraController _firstPersonCameraController;
    private readonly FirstPersonWeaponCollection _firstPersonWeaponCollection;
    private readonly ThirdPersonWeaponVisibility _thirdPersonWeaponVisibility;
    private readonly FirstPersonWeaponPoseController _firstPersonWeaponPoseController;
    private readonly Func<float> _frameTime;
    private PlayerCameraMode _currentMode = PlayerCameraMode.ThirdPerson;
    private bool _isInitialized;

    /// <param name="frameTime">This frame's time, for the pose ticks that a mode change runs at once.</param>
    public PlayerPerspectiveRuntime(PlayerBodyVisibility bodyVisibility, FirstPersonCameraController firstPersonCameraController,
        FirstPersonWeaponCollection firstPersonWeaponCollection, ThirdPersonWeaponVisibility thirdPersonWeaponVisibility,
        FirstPersonWeaponPoseController firstPersonWeaponPoseController, Func<float> frameTime)
    {
        _bodyVisibility = bodyVisibility;
        _firstPersonCameraController = firstPersonCameraController;
        _firstPersonWeaponCollection = firstPersonWeaponCollection;
        _thirdPersonWeaponVisibility = thirdPersonWeaponVisibility;
        _firstPersonWeaponPoseController = firstPersonWeaponPoseController;
        _frameTime = frameTime;
    }

    /// <summary>Raised on every mode switch, every forced apply and every change of the first-person model.</summary>
    public event Action? PerspectiveChanged;

    public PlayerCameraMode CurrentMode => _currentMode;

    public bool IsFirstPerson => _currentMode == PlayerCameraMode.FirstPerson;

    /// <summary>Where shots leave from: the first-person model's muzzle in first person (none without a model), else the hand's.</summary>
    public Transform? ActiveMuzzlePoint => IsFirstPerson
        ? _firstPersonWeaponCollection.ActiveMuzzlePoint
        : _thirdPersonWeaponVisibility.ActiveMuzzlePoint;

    public void Initialize()
    {
        _firstPersonCameraController.Initialize();
        _firstPersonWeaponCollection.HideAll();
        _isInitialized = true;
    }

    /// <summary>Every frame after all updates: in first person the weapon follows the camera.</summary>
    public void Tick(float deltaTime)
    {
        if (!IsFirstPerson)
            return;
        var weaponConfig = _thirdPersonWeaponVisibility.ActiveWeaponConfig;
        _firstPersonWeaponPoseController.SetWeaponPoseData(weaponConfig?.FirstPersonPoseData);
        _firstPersonWeaponCollection.RefreshActivePose(weaponConfig);
        _firstPersonWeaponPoseController.Tick(deltaTime, ActiveMuzzlePoint);
    }

    public void Apply(PlayerCameraMode mode) => Apply(mode, false);

    public void Apply(PlayerCameraMode mode, bool force)
    {
        if (!_isInitialized)
            return;
        if (!force && mode == _currentMode)
        {
            RefreshCurrentMode();
            return;
        }

        _currentMode = mode;
        ApplyCurrentMode();
        PerspectiveChanged?.Invoke();
    }

    /// <summary>The weapon in hand changed: the current mode is applied again.</summary>
    public void OnWeaponChanged() => Apply(_currentMode, true);

    public void ApplyCurrentMode()
    {
        var thirdPerson = _currentMode == PlayerCameraMode.ThirdPerson;
        _bodyVisibility.SetVisible(thirdPerson);
        _firstPersonCameraController.SetEnabled(!thirdPerson);
        if (!thirdPerson)
        {
            var weaponConfig = _thirdPersonWeaponVisibility.ActiveWeaponConfig;
            _thirdPersonWeaponVisibility.SetVisible(false);
            _firstPersonWeaponCollection.Activate(weaponConfig);
            _firstPersonWeaponCollection.RefreshActivePose(weaponConfig);
            _firstPersonWeaponPoseController.SetWeaponPoseData(weaponConfig?.FirstPersonPoseData);
            _firstPersonWeaponPoseController.ResetRecoil();
            _firstPersonWeaponPoseController.Tick(_frameTime(), ActiveMuzzlePoint);
        }
        else
        {
            _firstPersonWeaponPoseController.SetWeaponPoseData(null);
            _firstPersonWeaponPoseController.ResetRecoil();
            _firstPersonWeaponPoseController.ClearAutoAimTarget();
            _thirdPersonWeaponVisibility.SetVisible(true);
            _firstPersonWeaponCollection.HideAll();
        }
    }

    /// <summary>The same mode again (every frame from the orbit camera): keeps the shown setup in step with the weapon in hand.</summary>
    public void RefreshCurrentMode()
    {
        if (_currentMode == PlayerCameraMode.ThirdPerson)
        {
            _firstPersonWeaponPoseController.SetWeaponPoseData(null);
            _firstPersonWeaponPoseController.ResetRecoil();
            _firstPersonWeaponPoseController.ClearAutoAimTarget();
            _firstPersonCameraController.SetEnabled(false);
            return;
        }

        _firstPersonCameraController.SetEnabled(true);
        var weaponConfig = _thirdPersonWeaponVisibility.ActiveWeaponConfig;
        var changed = _firstPersonWeaponCollection.EnsureActive(weaponConfig);
        _firstPersonWeaponCollection.RefreshActivePose(weaponConfig);
        _firstPersonWeaponPoseController.SetWeaponPoseData(weaponConfig?.FirstPersonPoseData);
        if (changed)
            _firstPersonWeaponPoseController.ResetRecoil();
        _firstPersonWeaponPoseController.Tick(_frameTime(), ActiveMuzzlePoint);
        if (changed)
            PerspectiveChanged?.Invoke();
    }

    /// <summary>The automatic attack's target for the first-person weapon to turn to; ignored in third person.</summary>
    public void SetFirstPersonWeaponAutoAimTarget(Vector3 targetPosition)
    {
        if (IsFirstPerson)
            _firstPersonWeaponPoseController.SetAutoAimTarget(targetPosition);
    }

    public void ClearFirstPersonWeaponAutoAimTarget() => _firstPersonWeaponPoseController.ClearAutoAimTarget();

    public void PlayFirstPersonWeaponRecoil(WeaponFirstPersonRecoilData? recoilData)
    {
        if (IsFirstPerson)
            _firstPersonWeaponPoseController.PlayRecoil(recoilData);
    }
}
