using System.Numerics;
using Engine.Core;
using Engine.Mathematics;

namespace Game.Player.Movement;

/// <summary>Turns the character about the vertical axis towards a direction, a little more each frame.</summary>
public sealed class PlayerFacingRotation
{
    private const float MIN_PLANAR_DIRECTION_SQR_MAGNITUDE = 0.001f;

    private readonly Transform _playerTransform;
    private readonly float _rotationSpeed;

    public PlayerFacingRotation(Transform playerTransform, float rotationSpeed)
    {
        _playerTransform = playerTransform;
        _rotationSpeed = rotationSpeed;
    }

    public void RotateTowards(Vector3 worldDirection, float deltaTime) => RotateTowards(worldDirection, deltaTime, _rotationSpeed);

    /// <summary>Moves the rotation towards facing the horizontal part of the direction by the fraction deltaTime × rotationSpeed.</summary>
    public void RotateTowards(Vector3 worldDirection, float deltaTime, float rotationSpeed)
    {
        var planar = Vectors.ProjectOnPlane(worldDirection, Vectors.Up);
        if (planar.LengthSquared() <= MIN_PLANAR_DIRECTION_SQR_MAGNITUDE)
            return;
        var target = Rotations.LookRotation(Vector3.Normalize(planar), Vectors.Up);
        _playerTransform.Rotation = Rotations.Slerp(_playerTransform.Rotation, target, Mathf.Clamp01(deltaTime * rotationSpeed));
    }
}
