using System.Numerics;

namespace Game.Infrastructure.Services.WeaponServices;

/// <summary>Where a weapon hangs in first-person view: the weapon point's offset and angles and the model's local pose.</summary>
public sealed class WeaponFirstPersonPoseData
{
    private bool _overrideDefaultPose = false;
    private Vector3 _cameraOffset = new(0.25f, -0.25f, 0.55f);
    private Vector3 _weaponPointEulerAngles = Vector3.Zero;
    private Vector3 _weaponLocalPosition = Vector3.Zero;
    private Vector3 _weaponLocalEulerAngles = Vector3.Zero;
    private Vector3 _weaponLocalScale = Vector3.One;

    /// <summary>Use this record instead of the perspective configuration's defaults.</summary>
    public bool OverrideDefaultPose => _overrideDefaultPose;

    /// <summary>The weapon point's position in the reference camera's local space.</summary>
    public Vector3 CameraOffset => _cameraOffset;

    /// <summary>The weapon point's rotation relative to the reference camera, in degrees.</summary>
    public Vector3 WeaponPointEulerAngles => _weaponPointEulerAngles;

    public Vector3 WeaponLocalPosition => _weaponLocalPosition;

    public Vector3 WeaponLocalEulerAngles => _weaponLocalEulerAngles;

    public Vector3 WeaponLocalScale => _weaponLocalScale;
}
