using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Game.HealthSystem;

namespace Game.Abilities.AutoTurrets;

/// <summary>Turns the turret's head about the vertical axis towards a target at a limited speed and says when it is aimed.</summary>
public sealed class AutoTurretRotator : Component
{
    public const float MinSqrDistanceToTarget = 0.0001f;

    private float _currentYaw;

    internal Transform? TurretHead { get; set; }
    internal float RotationSpeed { get; set; } = 360f;
    internal float AimAngleTolerance { get; set; } = 3f;

    /// <summary>The head model faces backwards, so it turns its back to the target.</summary>
    internal bool Mirror { get; set; }

    public float CurrentYaw => _currentYaw;

    /// <summary>Turns one step towards the target; true when the head then points at it within the tolerance.</summary>
    public bool RotateTowards(IAutoTurretTarget? target, float deltaTime)
    {
        if (target == null || TurretHead is not { GameObject.IsDestroyed: false } head || !target.IsAvailableForAutoTurret)
            return false;
        var offset = target.AutoTurretAimPosition - head.Position;
        if (Mirror)
            offset = -offset;
        if (offset.X * offset.X + offset.Z * offset.Z < MinSqrDistanceToTarget)
            return false;

        var targetYaw = MathF.Atan2(offset.X, offset.Z) * Mathf.Rad2Deg;
        var difference = SignedDifference(_currentYaw, targetYaw);
        var step = RotationSpeed * deltaTime;
        _currentYaw = MathF.Abs(difference) <= step ? targetYaw : _currentYaw + MathF.CopySign(step, difference);
        head.Rotation = Rotations.Euler(0f, _currentYaw, 0f);
        return IsAimedAt(targetYaw);
    }

    public bool IsAimedAt(float targetYaw) => MathF.Abs(SignedDifference(_currentYaw, targetYaw)) <= AimAngleTolerance;

    public void ResetRotation()
    {
        _currentYaw = 0f;
        if (TurretHead is { GameObject.IsDestroyed: false } head)
            head.LocalRotation = Quaternion.Identity;
    }

    /// <summary>The turn from one yaw to another, brought into (-180, 180].</summary>
    private static float SignedDifference(float from, float to)
    {
        var difference = (to - from) % 360f;
        if (difference > 180f)
            difference -= 360f;
        else if (difference <= -180f)
            difference += 360f;
        return difference;
    }
}
