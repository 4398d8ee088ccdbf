/*
 * Casts a sphere down from the capsule's centre when PlayerMovement asks after its moves, keeping
 * no state between calls; the answer feeds the animator's landing flag.
 */
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;

namespace Game.Player.Movement;

/// <summary>Tells, while falling, whether ground lies just below the capsule, so the landing pose can start early.</summary>
public sealed class PlayerLandingPrediction
{
    private const float MIN_FALLING_SPEED_FOR_LANDING = -0.5f;
    private const float LANDING_CHECK_RADIUS_MULTIPLIER = 0.85f;

    private readonly int _groundMask;
    private readonly float _landingPredictionDistance;

    public PlayerLandingPrediction(int groundMask, float landingPredictionDistance)
    {
        _groundMask = groundMask;
        _landingPredictionDistance = landingPredictionDistance;
    }

    public bool IsLandingSoon(CharacterController? characterController, Transform playerTransform, bool isGrounded, float verticalVelocity)
    {
        // Downward speed is negative, and the -2 held on ground passes the speed test, so
        // isGrounded must rule out standing.
        if (verticalVelocity > MIN_FALLING_SPEED_FOR_LANDING || characterController == null || isGrounded)
            return false;
        var origin = playerTransform.Position + characterController.Center;
        // This is the sphere centre's travel, so its radius adds to the depth: height 2, radius
        // 0.5 and distance 0.45 give 1.45 + 0.425, or 0.875 below the feet.
        var reach = characterController.Height * 0.5f + _landingPredictionDistance;
        return Physics.SphereCast(origin, characterController.Radius * LANDING_CHECK_RADIUS_MULTIPLIER, Vectors.Down, out _, reach,
            _groundMask, QueryTriggerInteraction.Ignore);
    }
}
