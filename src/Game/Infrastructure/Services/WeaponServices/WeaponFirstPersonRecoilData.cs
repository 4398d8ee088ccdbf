using System.Numerics;

namespace Game.Infrastructure.Services.WeaponServices;

/// <summary>The first-person kick of a shot: pitch and yaw kick and roll magnitude in degrees, kick and return speeds.</summary>
public sealed class WeaponFirstPersonRecoilData
{
    private bool _enabled = true;
    private Vector3 _eulerAngles = new(-25f, 0f, 10f);
    private float _kickSpeed = 35f;
    private float _returnSpeed = 18f;

    public bool Enabled => _enabled;

    public Vector3 EulerAngles => _eulerAngles;

    public float KickSpeed => _kickSpeed;

    public float ReturnSpeed => _returnSpeed;
}
