using System.Numerics;
using Engine.Mathematics;

namespace Game.Player.Cameras;

/// <summary>
/// The camera's yaw and pitch in degrees. Look movement turns them by the configured speeds; the
/// pitch is held between the configured limits, the yaw is never wrapped.
/// </summary>
public sealed class PlayerCameraRotation
{
    private const float RotationRoll = 0f;
    private const float Angle = 360f;
    private const float HalfTurn = 180f;
    private const float ZeroDeltaSqrMagnitude = 1e-10f;

    private readonly PlayerCameraConfig _config;
    private float _yaw;
    private float _pitch;

    /// <param name="config">Speeds, inversion and pitch limits.</param>
    /// <param name="startEulerAngles">
    /// The camera's Euler angles at creation: x is the pitch, y the yaw. Transforms report angles in
    /// 0..360, so a pitch above 180 is a camera tilted upwards (350 is -10) and is taken as negative.
    /// The pitch is first held to its limits by the first look movement.
    /// </param>
    public PlayerCameraRotation(PlayerCameraConfig config, Vector3 startEulerAngles)
    {
        _config = config;
        _yaw = startEulerAngles.Y;
        _pitch = startEulerAngles.X > HalfTurn ? startEulerAngles.X - Angle : startEulerAngles.X;
    }

    public float Yaw => _yaw;

    public float Pitch => _pitch;

    /// <summary>Pitch about the horizontal axis, then yaw about the vertical one, no roll.</summary>
    public Quaternion OrbitRotation => Rotations.Euler(_pitch, _yaw, RotationRoll);

    /// <summary>The horizontal unit direction the camera faces.</summary>
    public Vector3 PlanarForward => Vector3.Transform(Vectors.Forward, YawRotation);

    /// <summary>The horizontal unit direction to the camera's right.</summary>
    public Vector3 PlanarRight => Vector3.Transform(Vectors.Right, YawRotation);

    private Quaternion YawRotation => Rotations.Euler(0f, _yaw, RotationRoll);

    public void AddLookDelta(Vector2 lookDelta)
    {
        if (lookDelta.LengthSquared() < ZeroDeltaSqrMagnitude)
            return;

        var yawDelta = lookDelta.X * _config.XSpeed;
        _yaw += _config.InvertX ? -yawDelta : yawDelta;
        var pitchDelta = lookDelta.Y * _config.YSpeed;
        _pitch += _config.InvertY ? -pitchDelta : pitchDelta;

        if (_pitch < -Angle)
            _pitch += Angle;
        if (_pitch > Angle)
            _pitch -= Angle;
        _pitch = Mathf.Clamp(_pitch, _config.MinPitch, _config.MaxPitch);
    }
}
