using System.Numerics;

namespace Game.Player.Movement;

/// <summary>
/// The character's vertical motion: a jump winds up for a short delay before the upward speed is
/// set, gravity pulls every frame, and standing on ground holds a small downward speed so the
/// character stays pressed to slopes and steps.
/// </summary>
public sealed class PlayerJumpMotion
{
    private const float GROUNDED_VERTICAL_VELOCITY = -2f;

    private readonly float _jumpForce;
    private readonly float _gravity;
    private readonly float _jumpPhysicsDelay;
    private Vector3 _velocity;
    private float _jumpDelayTimer;
    private bool _isJumpPreparing;

    public PlayerJumpMotion(float jumpForce, float gravity, float jumpPhysicsDelay)
    {
        _jumpForce = jumpForce;
        _gravity = gravity;
        _jumpPhysicsDelay = jumpPhysicsDelay;
    }

    /// <summary>The vertical motion as a vector (only its y is ever non-zero).</summary>
    public Vector3 Velocity => _velocity;

    public float VerticalVelocity => _velocity.Y;

    /// <summary>Starts the wind-up of a jump when pressed on the ground and not already winding up.</summary>
    public bool TryPrepareJump(bool isJumpPressed, bool isGrounded)
    {
        if (!isJumpPressed || !isGrounded || _isJumpPreparing)
            return false;
        _isJumpPreparing = true;
        _jumpDelayTimer = _jumpPhysicsDelay;
        return true;
    }

    /// <summary>Runs the wind-up down; when it ends, the jump takes off with the jump force.</summary>
    public void UpdatePreparation(float deltaTime)
    {
        if (!_isJumpPreparing)
            return;
        _jumpDelayTimer -= deltaTime;
        if (_jumpDelayTimer > 0f)
            return;
        _isJumpPreparing = false;
        _velocity.Y = _jumpForce;
    }

    public void ApplyGravity(float deltaTime) => _velocity.Y += _gravity * deltaTime;

    /// <summary>On the ground, a fall (not a wind-up) becomes the small downward speed that keeps the character grounded.</summary>
    public void ResetGroundedVelocity(bool isGrounded)
    {
        if (isGrounded && _velocity.Y < 0f && !_isJumpPreparing)
            _velocity.Y = GROUNDED_VERTICAL_VELOCITY;
    }

    public void Reset()
    {
        _velocity = Vector3.Zero;
        _jumpDelayTimer = 0f;
        _isJumpPreparing = false;
    }
}
