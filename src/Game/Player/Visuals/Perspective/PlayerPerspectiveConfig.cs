using System.Numerics;

namespace Game.Player.Visuals.Perspective;

/// <summary>
/// How first person looks: the layer and planes of the camera that draws the first-person weapon,
/// where the weapon hangs in front of the eyes by default, and its recoil and automatic-attack aim.
/// The scenes load the shipped asset from <see cref="ResourcePath"/>; a config made in code starts
/// with the defaults below.
/// </summary>
public sealed class PlayerPerspectiveConfig
{
    public const string ResourcePath = "Player/PlayerPerspectiveConfig";

    private string _firstPersonWeaponLayerName = "FirstPersonWeapon";
    private bool _autoConfigureFirstPersonCamera = true;
    private float _firstPersonCameraDepth = 1f;
    private float _firstPersonCameraNearClip = 0.01f;
    private float _firstPersonCameraFarClip = 100f;
    private Vector3 _weaponCameraOffset = new(0.25f, -0.25f, 0.55f);
    private Vector3 _weaponLocalPosition = Vector3.Zero;
    private Vector3 _weaponLocalEulerAngles = Vector3.Zero;
    private Vector3 _weaponLocalScale = Vector3.One;
    private bool _firstPersonWeaponRecoilEnabled = true;
    private float _autoAttackWeaponAimMinDistance = 0.05f;
    private float _autoAttackWeaponAimRotationWeight = 1f;
    private float _autoAttackWeaponAimTargetPositionSmoothSpeed = 25f;
    private bool _autoAttackWeaponAimEnabled = true;

    /// <summary>The render layer the first-person camera draws alone.</summary>
    public string FirstPersonWeaponLayerName => _firstPersonWeaponLayerName;

    public bool AutoConfigureFirstPersonCamera => _autoConfigureFirstPersonCamera;

    /// <summary>The first-person camera's drawing order; above the main camera's, so it draws over it.</summary>
    public float FirstPersonCameraDepth => _firstPersonCameraDepth;

    public float FirstPersonCameraNearClip => _firstPersonCameraNearClip;

    public float FirstPersonCameraFarClip => _firstPersonCameraFarClip;

    /// <summary>The default weapon point position in the first-person camera's local space.</summary>
    public Vector3 WeaponCameraOffset => _weaponCameraOffset;

    /// <summary>The default local position of a first-person weapon model under the weapon point.</summary>
    public Vector3 WeaponLocalPosition => _weaponLocalPosition;

    /// <summary>The default rotation of the weapon point relative to the camera, in degrees.</summary>
    public Vector3 WeaponLocalEulerAngles => _weaponLocalEulerAngles;

    /// <summary>The default local scale of a first-person weapon model.</summary>
    public Vector3 WeaponLocalScale => _weaponLocalScale;

    public bool FirstPersonWeaponRecoilEnabled => _firstPersonWeaponRecoilEnabled;

    /// <summary>A target nearer the muzzle than this leaves the weapon at its base pose.</summary>
    public float AutoAttackWeaponAimMinDistance => _autoAttackWeaponAimMinDistance;

    /// <summary>How far (0..1) the weapon turns towards its automatic-attack target.</summary>
    public float AutoAttackWeaponAimRotationWeight => _autoAttackWeaponAimRotationWeight;

    /// <summary>The rate (per second) at which the aimed-at point follows the target.</summary>
    public float AutoAttackWeaponAimTargetPositionSmoothSpeed => _autoAttackWeaponAimTargetPositionSmoothSpeed;

    public bool AutoAttackWeaponAimEnabled => _autoAttackWeaponAimEnabled;
}
