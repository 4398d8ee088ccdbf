using System.Numerics;
using Engine.Mathematics;

namespace Game.Player.Cameras;

/// <summary>
/// Eases the camera towards its pose: the position by a critically damped spring, the rotation by
/// an exponential catch-up. The first pose, and any pose it is snapped to, is taken at once.
/// </summary>
public sealed class PlayerCameraPoseSmoother
{
    private Vector3 _positionVelocity;
    private PlayerCameraPose _currentPose;
    private bool _isInitialized;

    public PlayerCameraPose Smooth(PlayerCameraPose targetPose, float positionSmoothTime, float rotationSmoothSpeed, float deltaTime)
    {
        if (!_isInitialized)
        {
            Snap(targetPose);
            return targetPose;
        }

        var position = Vectors.SmoothDamp(_currentPose.Position, targetPose.Position, ref _positionVelocity, positionSmoothTime, deltaTime);
        var rotation = Rotations.Slerp(_currentPose.Rotation, targetPose.Rotation, 1f - MathF.Exp(-rotationSmoothSpeed * deltaTime));
        _currentPose = new PlayerCameraPose(position, rotation);
        return _currentPose;
    }

    /// <summary>Starts from this pose at rest.</summary>
    public void Snap(PlayerCameraPose pose)
    {
        _currentPose = pose;
        _positionVelocity = Vector3.Zero;
        _isInitialized = true;
    }
}
