/*
 * Turns a bot's walking state and speed into animator parameter writes. The constructor reads the
 * controller's parameter list once and sorts the name hashes by type; both public setters then go
 * through private helpers that drop a write whose hash is not in the matching set. SetMoving
 * switches between walking and standing, and SetSpeed supplies the walk's speed, so a walking bot
 * needs both calls.
 */
using Engine.Animation;

namespace Game.Lobby.Bots;

/// <summary>
/// Steers a bot's animator with the player character's parameters: walking or standing, unarmed,
/// on the ground. Each parameter is set only when the animator has one of that name and type.
/// The walk blend follows the bot's speed, since the character's locomotion blends by units per second.
/// </summary>
public sealed class LobbyBotAnimationPlayback
{
    public const string MOVEMENT_X_PARAMETER_NAME = "MovementX";
    public const string MOVEMENT_Y_PARAMETER_NAME = "MovementY";
    public const string MOVEMENT_SPEED_PARAMETER_NAME = "MovementSpeed";
    public const string HORIZONTAL_SPEED_PARAMETER_NAME = "HorizontalSpeed";
    public const string VERTICAL_SPEED_PARAMETER_NAME = "VerticalSpeed";
    public const string HAS_WEAPON_PARAMETER_NAME = "HasWeapon";
    public const string IS_GROUNDED_PARAMETER_NAME = "IsGrounded";
    public const string IS_SHOOTING_PARAMETER_NAME = "IsShooting";
    public const string IS_LANDING_PARAMETER_NAME = "IsLanding";
    public const float MOVING_ANIMATION_VALUE = 1f;
    public const float IDLE_ANIMATION_VALUE = 0f;

    private static readonly int MovementX = Animator.StringToHash(MOVEMENT_X_PARAMETER_NAME);
    private static readonly int MovementY = Animator.StringToHash(MOVEMENT_Y_PARAMETER_NAME);
    private static readonly int MovementSpeed = Animator.StringToHash(MOVEMENT_SPEED_PARAMETER_NAME);
    private static readonly int HorizontalSpeed = Animator.StringToHash(HORIZONTAL_SPEED_PARAMETER_NAME);
    private static readonly int VerticalSpeed = Animator.StringToHash(VERTICAL_SPEED_PARAMETER_NAME);
    private static readonly int HasWeapon = Animator.StringToHash(HAS_WEAPON_PARAMETER_NAME);
    private static readonly int IsGrounded = Animator.StringToHash(IS_GROUNDED_PARAMETER_NAME);
    private static readonly int IsShooting = Animator.StringToHash(IS_SHOOTING_PARAMETER_NAME);
    private static readonly int IsLanding = Animator.StringToHash(IS_LANDING_PARAMETER_NAME);

    private readonly Animator? _animator;
    /// <summary>
    /// Filled only in the constructor, so parameters of a controller assigned later are not picked
    /// up. A hash found in either set also proves that the animator is not null.
    /// </summary>
    private readonly HashSet<int> _floatParameters = new();
    private readonly HashSet<int> _boolParameters = new();
    private readonly int _isMovingParameterHash;

    public LobbyBotAnimationPlayback(Animator? animator, string? isMovingParameterName)
    {
        _animator = animator;
        // Zero marks that no extra moving flag was named, and SetMoving then skips it.
        _isMovingParameterHash = string.IsNullOrEmpty(isMovingParameterName) ? 0 : Animator.StringToHash(isMovingParameterName);
        // Covers a null animator as well as one without a controller; both sets stay empty and
        // every later write is dropped.
        if (animator?.Controller == null)
            return;
        foreach (var parameter in animator.Controller.Parameters)
        {
            if (parameter.Type == AnimatorControllerParameterType.Float)
                _floatParameters.Add(Animator.StringToHash(parameter.Name));
            else if (parameter.Type == AnimatorControllerParameterType.Bool)
                _boolParameters.Add(Animator.StringToHash(parameter.Name));
        }
    }

    public void SetMoving(bool isMoving)
    {
        var value = isMoving ? MOVING_ANIMATION_VALUE : IDLE_ANIMATION_VALUE;
        SetFloat(MovementX, IDLE_ANIMATION_VALUE);
        SetFloat(MovementY, value);
        SetFloat(VerticalSpeed, IDLE_ANIMATION_VALUE);
        // Only stopping touches the speed. After SetMoving(true) and SetSpeed(1.5), MovementY is 1
        // and both speed parameters are 1.5; SetMoving(false) returns all three to 0, while a new
        // start keeps the last speed until SetSpeed is called.
        if (!isMoving)
            SetSpeed(IDLE_ANIMATION_VALUE);
        if (_isMovingParameterHash != 0)
            SetBool(_isMovingParameterHash, isMoving);
        // These four do not depend on isMoving; each call writes them again, which holds the bot
        // in the unarmed, grounded state.
        SetBool(HasWeapon, false);
        SetBool(IsGrounded, true);
        SetBool(IsShooting, false);
        SetBool(IsLanding, false);
    }

    /// <summary>The walk blend: the speed the bot moves at, in units per second.</summary>
    public void SetSpeed(float speed)
    {
        SetFloat(MovementSpeed, speed);
        SetFloat(HorizontalSpeed, speed);
    }

    private void SetFloat(int hash, float value)
    {
        // Without this check a null animator would be dereferenced, since the set is empty in that
        // case.
        if (_floatParameters.Contains(hash))
            _animator!.SetFloat(hash, value);
    }

    private void SetBool(int hash, bool value)
    {
        if (_boolParameters.Contains(hash))
            _animator!.SetBool(hash, value);
    }
}
