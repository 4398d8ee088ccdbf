using System.Numerics;
using Engine.Core;
using Engine.Mathematics;
using Engine.Physics;

namespace Game.Player.Movement;

/// <summary>
/// Decides whether the character stands on ground by up to five short rays down from the bottom
/// of its capsule: one at the centre and four around it (forward, back, right, left). Surfaces
/// steeper than the normal threshold do not count. Enough supported probes mean ground; with
/// fewer, the controller's own grounded flag must agree, and a missing centre probe can defer to
/// that flag entirely.
/// </summary>
public sealed class PlayerGroundDetector
{
    private const float MIN_GROUND_CHECK_DISTANCE = 0.01f;
    private const float CAST_START_OFFSET = 0.08f;
    private const int MIN_REQUIRED_SUPPORT_POINTS = 1;
    private const int MAX_REQUIRED_SUPPORT_POINTS = 5;
    private const float MinFlatSqrMagnitude = 0.0001f;

    private readonly int _groundMask;
    private readonly float _groundCheckDistance;
    private readonly float _supportRadiusMultiplier;
    private readonly float _minGroundNormalY;
    private readonly int _requiredSupportPoints;
    private readonly bool _requireCenterSupport;

    public PlayerGroundDetector(int groundMask, float groundCheckDistance, float supportRadiusMultiplier, int requiredSupportPoints,
        bool requireCenterSupport, float minGroundNormalY)
    {
        _groundMask = groundMask;
        _groundCheckDistance = MathF.Max(groundCheckDistance, MIN_GROUND_CHECK_DISTANCE);
        _supportRadiusMultiplier = Mathf.Clamp01(supportRadiusMultiplier);
        _requiredSupportPoints = Mathf.Clamp(requiredSupportPoints, MIN_REQUIRED_SUPPORT_POINTS, MAX_REQUIRED_SUPPORT_POINTS);
        _requireCenterSupport = requireCenterSupport;
        _minGroundNormalY = Mathf.Clamp01(minGroundNormalY);
    }

    public bool IsGrounded(CharacterController? characterController, Transform? playerTransform)
    {
        if (characterController == null || playerTransform == null)
            return false;

        var bottom = playerTransform.TransformPoint(characterController.Center) - Vectors.Up * (characterController.Height * 0.5f);
        var castDistance = characterController.SkinWidth + CAST_START_OFFSET + _groundCheckDistance;
        var centerSupported = Probe(bottom, castDistance);
        if (!centerSupported && _requireCenterSupport)
            return characterController.IsGrounded;

        var reach = characterController.Radius * _supportRadiusMultiplier;
        var forward = Flatten(playerTransform.Forward, Vectors.Forward) * reach;
        var right = Flatten(playerTransform.Right, Vectors.Right) * reach;
        var count = centerSupported ? 1 : 0;
        if (Probe(bottom + forward, castDistance))
            count++;
        if (Probe(bottom - forward, castDistance))
            count++;
        if (Probe(bottom + right, castDistance))
            count++;
        if (Probe(bottom - right, castDistance))
            count++;

        return count >= _requiredSupportPoints || (characterController.IsGrounded && count > 0);
    }

    private bool Probe(Vector3 point, float castDistance) =>
        Physics.Raycast(point + Vectors.Up * CAST_START_OFFSET, Vectors.Down, out var hit, castDistance, _groundMask, QueryTriggerInteraction.Ignore) &&
        hit.Normal.Y >= _minGroundNormalY;

    private static Vector3 Flatten(Vector3 direction, Vector3 fallback)
    {
        var flat = new Vector3(direction.X, 0f, direction.Z);
        return flat.LengthSquared() <= MinFlatSqrMagnitude ? fallback : Vector3.Normalize(flat);
    }
}
