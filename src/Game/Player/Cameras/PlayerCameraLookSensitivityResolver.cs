/*
 * Scales the look units from PlayerCameraInputReader before PlayerCameraRotation turns them into
 * degrees.
 */
using System.Numerics;

namespace Game.Player.Cameras;

/// <summary>Scales look movement by the factor of the camera mode (first person turns slower).</summary>
public sealed class PlayerCameraLookSensitivityResolver
{
    private const float ZeroDeltaSqrMagnitude = 1e-10f;

    private readonly PlayerCameraConfig _config;

    public PlayerCameraLookSensitivityResolver(PlayerCameraConfig config)
    {
        _config = config;
    }

    public Vector2 ApplyModeSensitivity(Vector2 lookDelta, PlayerCameraMode mode)
    {
        // Movement shorter than 1e-5 units passes unscaled, as PlayerCameraRotation ignores it by
        // the same threshold.
        if (lookDelta.LengthSquared() < ZeroDeltaSqrMagnitude)
            return lookDelta;
        var multiplier = mode == PlayerCameraMode.FirstPerson
            ? _config.FirstPersonLookSensitivityMultiplier
            : _config.ThirdPersonLookSensitivityMultiplier;
        // By default 0.01 units become 0.006 in first person, 3 degrees of yaw at XSpeed 500,
        // against 4.25 in third.
        return lookDelta * multiplier;
    }
}
