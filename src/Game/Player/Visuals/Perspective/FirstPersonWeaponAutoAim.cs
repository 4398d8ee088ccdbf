using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Game.Player.Visuals.Perspective;

/// <summary>
/// Turns the first-person weapon point so that its muzzle looks at the automatic attack's target.
/// The aimed-at point eases after the target, so a target that jumps does not snap the weapon.
/// </summary>
public sealed class FirstPersonWeaponAutoAim
{
    private const float StraightUpDot = 0.98f;

    private Vector3 _smoothedTargetPosition;
    private bool _hasSmoothedTargetPosition;

    public void Apply(Transform? weaponPoint, Transform? muzzlePoint, Vector3 targetPosition, Vector3 stableUpDirection, float rotationWeight,
        float targetPositionSmoothSpeed, float minDistance, float deltaTime)
    {
        if (weaponPoint == null || muzzlePoint == null)
            return;

        if (!_hasSmoothedTargetPosition || targetPositionSmoothSpeed <= 0f)
        {
            _smoothedTargetPosition = targetPosition;
            _hasSmoothedTargetPosition = true;
        }
        else
        {
            _smoothedTargetPosition += (targetPosition - _smoothedTargetPosition) * Mathf.Clamp01(1f - MathF.Exp(-targetPositionSmoothSpeed * deltaTime));
        }

        var direction = _smoothedTargetPosition - muzzlePoint.Position;
        if (direction.Length() <= minDistance)
            return;
        direction = Vector3.Normalize(direction);

        var up = stableUpDirection.LengthSquared() > 0f ? Vector3.Normalize(stableUpDirection) : Vectors.Up;
        if (MathF.Abs(Vector3.Dot(direction, up)) >= StraightUpDot)
            up = Vectors.Up;

        var desiredMuzzleRotation = Rotations.LookRotation(direction, up);
        var muzzleInWeaponPoint = Rotations.Inverse(weaponPoint.Rotation) * muzzlePoint.Rotation;
        var desiredWeaponPointRotation = desiredMuzzleRotation * Rotations.Inverse(muzzleInWeaponPoint);
        weaponPoint.Rotation = Rotations.Slerp(weaponPoint.Rotation, desiredWeaponPointRotation, Mathf.Clamp01(rotationWeight));
    }

    /// <summary>Forgets the aimed-at point; the next target is taken as it is.</summary>
    public void Reset() => _hasSmoothedTargetPosition = false;
}
