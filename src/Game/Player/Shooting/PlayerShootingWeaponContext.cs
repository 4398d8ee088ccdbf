using System.Numerics;
using Engine.Core;
using Engine.Rendering;
using Game.Infrastructure.Services.WeaponServices;
using Game.Player.Cameras;
using Game.Player.Visuals.Perspective;
using Game.Player.Weapons;

namespace Game.Player.Shooting;

/// <summary>
/// What the shooting needs to know of the weapon in hand: its configuration, shot data, bullet
/// template and muzzle (the first-person model's in first person, else the carried model's, else the
/// fallback point), and the layer bullets and flashes take in first person so that the weapon
/// camera draws them.
/// </summary>
public sealed class PlayerShootingWeaponContext
{
    private readonly PlayerCarriedWeaponSet? _weaponSet;
    private readonly PlayerPerspectiveView? _perspectiveView;
    private readonly Transform? _fallbackMuzzlePoint;
    private readonly string _firstPersonVfxLayerName;
    private readonly float _firstPersonVfxScale;
    private int _firstPersonVfxLayer = -1;

    public PlayerShootingWeaponContext(PlayerCarriedWeaponSet? weaponSet, PlayerPerspectiveView? perspectiveView, Transform? fallbackMuzzlePoint,
        string firstPersonVfxLayerName, float firstPersonVfxScale)
    {
        _firstPersonVfxScale = firstPersonVfxScale;
        _weaponSet = weaponSet;
        _perspectiveView = perspectiveView;
        _fallbackMuzzlePoint = fallbackMuzzlePoint;
        _firstPersonVfxLayerName = firstPersonVfxLayerName;
    }

    public WeaponConfig? ActiveWeaponConfig => _weaponSet?.ActiveWeaponConfig;

    public PlayerShootData? ActiveShootData => ActiveWeaponConfig?.PlayerShootData;

    public Prefab? ActiveBulletPrefab => ActiveShootData?.BulletPrefab;

    public bool IsFirstPerson => _perspectiveView != null && _perspectiveView.CurrentMode == PlayerCameraMode.FirstPerson;

    /// <summary>The first-person layer in first person; -1 (bullets and flashes keep their own layers) otherwise.</summary>
    public int VfxLayerOverride => IsFirstPerson ? _firstPersonVfxLayer : -1;

    /// <summary>How large flashes burst: smaller in first person, right in front of the eye.</summary>
    public float VfxScale => IsFirstPerson ? _firstPersonVfxScale : 1f;

    public Transform? MuzzlePoint => _perspectiveView?.ActiveMuzzlePoint ?? _weaponSet?.ActiveMuzzlePoint ?? _fallbackMuzzlePoint;

    public bool CanShoot(Camera? playerCamera) =>
        playerCamera != null && ActiveWeaponConfig != null && ActiveShootData != null && ActiveBulletPrefab != null && MuzzlePoint != null;

    public void Initialize() => _firstPersonVfxLayer = LayerMask.NameToLayer(_firstPersonVfxLayerName);

    public void ClearFirstPersonWeaponAutoAimTarget() => _perspectiveView?.ClearFirstPersonWeaponAutoAimTarget();

    public void SetFirstPersonWeaponAutoAimTarget(Vector3 targetPosition)
    {
        if (IsFirstPerson)
            _perspectiveView!.SetFirstPersonWeaponAutoAimTarget(targetPosition);
    }

    public void PlayFirstPersonWeaponRecoil()
    {
        if (IsFirstPerson)
            _perspectiveView!.PlayFirstPersonWeaponRecoil(ActiveWeaponConfig?.FirstPersonRecoilData);
    }
}
