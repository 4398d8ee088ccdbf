/*
 * Builds the first-person weapon's pose in layers on one shared transform, the weapon point. Each
 * Tick first writes the camera-relative base pose, then lets the auto-aim adjust it, then
 * multiplies the recoil on top, so the order matters: the base pose overwrites whatever rotation
 * came before. The setters and PlayRecoil only store input, which shows at the next Tick.
 */
using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Game.Infrastructure.Services.WeaponServices;

namespace Game.Player.Visuals.Perspective;

/// <summary>
/// Poses the first-person weapon point every frame: at the weapon's offset and angle in front of
/// the camera, turned so the muzzle looks at the automatic attack's target when there is one, and
/// tipped by the recoil.
/// </summary>
public sealed class FirstPersonWeaponPoseController
{
    private readonly Transform? _weaponPoint;
    private readonly Transform? _referenceCameraOverride;
    private readonly Transform? _stableUpSource;
    private readonly PlayerPerspectiveConfig _config;
    private readonly FirstPersonCameraController _firstPersonCameraController;
    private readonly FirstPersonWeaponPointPoseResolver _poseResolver;
    private readonly FirstPersonWeaponAutoAim _autoAim;
    private readonly FirstPersonWeaponRecoil _recoil;
    private WeaponFirstPersonPoseData? _weaponPoseData;
    private Vector3 _autoAimTargetPosition;
    /// <summary>
    /// Kept apart from the position because any vector, zero included, can be a real target.
    /// </summary>
    private bool _hasAutoAimTarget;

    public FirstPersonWeaponPoseController(Transform? weaponPoint, Transform? referenceCameraOverride, Transform? stableUpSource,
        PlayerPerspectiveConfig config, FirstPersonCameraController firstPersonCameraController, FirstPersonWeaponPointPoseResolver poseResolver,
        FirstPersonWeaponAutoAim autoAim, FirstPersonWeaponRecoil recoil)
    {
        _weaponPoint = weaponPoint;
        _referenceCameraOverride = referenceCameraOverride;
        _stableUpSource = stableUpSource;
        _config = config;
        _firstPersonCameraController = firstPersonCameraController;
        _poseResolver = poseResolver;
        _autoAim = autoAim;
        _recoil = recoil;
    }

    public bool HasAutoAimTarget => _hasAutoAimTarget;

    public void Tick(float deltaTime, Transform? muzzlePoint)
    {
        if (_weaponPoint != null)
        {
            var referenceCamera = _referenceCameraOverride ?? _firstPersonCameraController.CameraTransform;
            // Offset and angles switch together: null pose data, or data without the override
            // flag, takes both from the config.
            var overridden = _weaponPoseData is { OverrideDefaultPose: true };
            _poseResolver.ApplyPose(_weaponPoint, referenceCamera,
                overridden ? _weaponPoseData!.CameraOffset : _config.WeaponCameraOffset,
                overridden ? _weaponPoseData!.WeaponPointEulerAngles : _config.WeaponLocalEulerAngles);
        }

        if (_config.AutoAttackWeaponAimEnabled && _hasAutoAimTarget && muzzlePoint != null)
        {
            // Without a stable up source the world's up axis is used.
            var stableUp = _stableUpSource?.Up ?? Vectors.Up;
            _autoAim.Apply(_weaponPoint, muzzlePoint, _autoAimTargetPosition, stableUp, _config.AutoAttackWeaponAimRotationWeight,
                _config.AutoAttackWeaponAimTargetPositionSmoothSpeed, _config.AutoAttackWeaponAimMinDistance, deltaTime);
        }

        if (!_config.FirstPersonWeaponRecoilEnabled || _weaponPoint == null)
        {
            // Zeroes the kick while recoil cannot be shown, so no remainder of it turns the weapon
            // in a later tick.
            _recoil.Reset();
            return;
        }

        _recoil.Tick(deltaTime);
        // Multiplying on the right turns the weapon about its own axes, after aiming, so the kick
        // tips it relative to wherever it now points.
        _weaponPoint.Rotation = _weaponPoint.Rotation * _recoil.RotationOffset;
    }

    public void SetWeaponPoseData(WeaponFirstPersonPoseData? weaponPoseData) => _weaponPoseData = weaponPoseData;

    public void SetAutoAimTarget(Vector3 targetPosition)
    {
        _autoAimTargetPosition = targetPosition;
        _hasAutoAimTarget = true;
    }

    public void ClearAutoAimTarget()
    {
        // The old position stays stored but goes unread until SetAutoAimTarget raises the flag
        // again.
        _hasAutoAimTarget = false;
        _autoAim.Reset();
    }

    /// <summary>
    /// Sets only the kick's target, which Tick then eases towards; null or disabled data cancels a
    /// kick in progress instead.
    /// </summary>
    public void PlayRecoil(WeaponFirstPersonRecoilData? recoilData)
    {
        if (_config.FirstPersonWeaponRecoilEnabled)
            _recoil.Play(recoilData);
    }

    public void ResetRecoil() => _recoil.Reset();
}
