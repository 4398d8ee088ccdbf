using System.Numerics;
using Engine.Animation;

namespace Game.Player.Movement;

/// <summary>
/// Drives the character's animation parameters from its movement: the walk blend and speeds,
/// airborne and landing states, the jump trigger and the weapon and shooting flags. While not
/// shooting, the character turns to its walking direction, so only the forward blend is used;
/// while shooting with a weapon it strafes, and the blend follows the raw input.
/// </summary>
public sealed class PlayerMovementAnimator
{
    private const string MOVEMENT_X_PARAMETER_NAME = "MovementX";
    private const string MOVEMENT_Y_PARAMETER_NAME = "MovementY";
    private const string MOVEMENT_SPEED_PARAMETER_NAME = "MovementSpeed";
    private const string HORIZONTAL_SPEED_PARAMETER_NAME = "HorizontalSpeed";
    private const string VERTICAL_SPEED_PARAMETER_NAME = "VerticalSpeed";
    private const string JUMP_TRIGGER_PARAMETER_NAME = "Jump";
    private const string HAS_WEAPON_PARAMETER_NAME = "HasWeapon";
    private const string IS_GROUNDED_PARAMETER_NAME = "IsGrounded";
    private const string IS_SHOOTING_PARAMETER_NAME = "IsShooting";
    private const string IS_LANDING_PARAMETER_NAME = "IsLanding";
    private const string IS_MOVING_PARAMETER_NAME = "IsMoving";
    private const float ANIMATOR_DAMP_TIME = 0.08f;
    private const float FORWARD_ANIMATION_VALUE = 1f;
    private const float ZERO_ANIMATION_VALUE = 0f;
    private const float MOVEMENT_DEAD_ZONE = 0.001f;

    private readonly Animator? _animator;

    public PlayerMovementAnimator(Animator? animator)
    {
        _animator = animator;
    }

    /// <summary>Sets the weapon flag and evaluates the animator at once, so the pose matches without waiting a frame.</summary>
    public void RefreshWeaponState(bool hasWeapon)
    {
        if (_animator == null)
            return;
        _animator.SetBool(HAS_WEAPON_PARAMETER_NAME, hasWeapon);
        _animator.Update(0f);
    }

    /// <summary>Standing still with movement off: every speed and blend at 0 at once, no shooting or landing.</summary>
    public void UpdateIdle(bool isGrounded, bool hasWeapon)
    {
        if (_animator == null)
            return;
        _animator.SetFloat(MOVEMENT_X_PARAMETER_NAME, ZERO_ANIMATION_VALUE);
        _animator.SetFloat(MOVEMENT_Y_PARAMETER_NAME, ZERO_ANIMATION_VALUE);
        _animator.SetFloat(MOVEMENT_SPEED_PARAMETER_NAME, ZERO_ANIMATION_VALUE);
        _animator.SetFloat(HORIZONTAL_SPEED_PARAMETER_NAME, ZERO_ANIMATION_VALUE);
        _animator.SetFloat(VERTICAL_SPEED_PARAMETER_NAME, ZERO_ANIMATION_VALUE);
        _animator.SetBool(IS_GROUNDED_PARAMETER_NAME, isGrounded);
        _animator.SetBool(HAS_WEAPON_PARAMETER_NAME, hasWeapon);
        _animator.SetBool(IS_SHOOTING_PARAMETER_NAME, false);
        _animator.SetBool(IS_LANDING_PARAMETER_NAME, false);
    }

    public void Update(Vector2 movementInput, bool isGrounded, bool hasWeapon, bool isShooting,
        bool isJumpStarted, bool isLanding, float moveSpeed, float verticalVelocity, float deltaTime)
    {
        if (_animator == null)
            return;

        var inputSqrMagnitude = movementInput.LengthSquared();
        var isMoving = inputSqrMagnitude > MOVEMENT_DEAD_ZONE;
        var blend = BlendVector(movementInput, isMoving, hasWeapon && isShooting);
        var damp = isMoving ? ANIMATOR_DAMP_TIME : 0f;
        var speed = MathF.Min(MathF.Sqrt(inputSqrMagnitude), 1f) * moveSpeed;

        _animator.SetFloat(MOVEMENT_X_PARAMETER_NAME, blend.X, damp, deltaTime);
        _animator.SetFloat(MOVEMENT_Y_PARAMETER_NAME, blend.Y, damp, deltaTime);
        _animator.SetFloat(MOVEMENT_SPEED_PARAMETER_NAME, speed, damp, deltaTime);
        _animator.SetBool(IS_MOVING_PARAMETER_NAME, isMoving);
        _animator.SetFloat(HORIZONTAL_SPEED_PARAMETER_NAME, speed, ANIMATOR_DAMP_TIME, deltaTime);
        _animator.SetFloat(VERTICAL_SPEED_PARAMETER_NAME, isGrounded ? 0f : verticalVelocity, ANIMATOR_DAMP_TIME, deltaTime);
        _animator.SetBool(IS_GROUNDED_PARAMETER_NAME, isGrounded);
        _animator.SetBool(HAS_WEAPON_PARAMETER_NAME, hasWeapon);
        _animator.SetBool(IS_SHOOTING_PARAMETER_NAME, isShooting);
        _animator.SetBool(IS_LANDING_PARAMETER_NAME, isLanding);
        if (isJumpStarted)
            _animator.SetTrigger(JUMP_TRIGGER_PARAMETER_NAME);
    }

    private static Vector2 BlendVector(Vector2 movementInput, bool isMoving, bool isStrafing)
    {
        if (!isMoving)
            return Vector2.Zero;
        if (!isStrafing)
            return new Vector2(ZERO_ANIMATION_VALUE, FORWARD_ANIMATION_VALUE);
        return movementInput.LengthSquared() > 1f ? Vector2.Normalize(movementInput) : movementInput;
    }
}
