using System.Numerics;
using Engine.Mathematics;
using Game.Infrastructure.Services.WeaponServices;

namespace Game.Player.Visuals.Perspective;

/// <summary>
/// The first-person kick of a shot: the weapon tips up and rolls to a random side towards a kick
/// target that itself fades, so the weapon rises part of the way and settles back to rest. A new
/// shot replaces the target rather than adding to it, so rapid fire holds the weapon near one kick.
/// </summary>
public sealed class FirstPersonWeaponRecoil
{
    private const float RestSqrMagnitude = 0.0001f;

    private readonly Random _random;
    private WeaponFirstPersonRecoilData? _currentData;
    private Vector3 _currentEulerOffset;
    private Vector3 _targetEulerOffset;

    /// <param name="random">Picks the roll side of each kick.</param>
    public FirstPersonWeaponRecoil(Random random)
    {
        _random = random;
    }

    /// <summary>The current kick as Euler degrees (pitch, yaw, roll).</summary>
    public Vector3 EulerOffset => _currentEulerOffset;

    public Quaternion RotationOffset => Rotations.Euler(_currentEulerOffset);

    public void Play(WeaponFirstPersonRecoilData? recoilData)
    {
        if (recoilData is not { Enabled: true })
        {
            Reset();
            return;
        }

        _currentData = recoilData;
        var angles = recoilData.EulerAngles;
        var roll = MathF.Abs(angles.Z) * (_random.Next(2) == 0 ? -1f : 1f);
        _targetEulerOffset = new Vector3(angles.X, angles.Y, roll);
    }

    public void Tick(float deltaTime)
    {
        if (_currentData is not { Enabled: true })
        {
            Reset();
            return;
        }

        var kick = Mathf.Clamp01(1f - MathF.Exp(-_currentData.KickSpeed * deltaTime));
        var settle = Mathf.Clamp01(1f - MathF.Exp(-_currentData.ReturnSpeed * deltaTime));
        _currentEulerOffset += (_targetEulerOffset - _currentEulerOffset) * kick;
        _targetEulerOffset -= _targetEulerOffset * settle;
        if (_currentEulerOffset.LengthSquared() < RestSqrMagnitude && _targetEulerOffset.LengthSquared() < RestSqrMagnitude)
            Reset();
    }

    public void Reset()
    {
        _currentEulerOffset = Vector3.Zero;
        _targetEulerOffset = Vector3.Zero;
    }
}
