using System.Numerics;
using Engine.Animation;
using Engine.Core;
using Engine.Physics;
using Engine.Timing;
using Game.Player.Cameras;
using Game.Player.Inputs;

namespace Game.Player.Movement;

/// <summary>
/// Walks the player character relative to the orbit camera through its character controller,
/// turns it to face where it walks (not while shooting, when the aim turns it), jumps after a short
/// wind-up, applies its own gravity, probes for ground before and after moving, predicts landings
/// and drives the animation parameters. While movement is disabled nothing moves and no gravity
/// acts; the animation shows the character standing.
/// </summary>
public sealed class PlayerMovement : Component
{
    private readonly Action _onWeaponSetChanged;
    private readonly float _moveSpeed = 8f;
    private readonly float _rotationSpeed = 10f;
    private readonly float _shootingRotationSpeed = 25f;
    private readonly float _shootingStateGraceTime = 0.08f;
    private readonly float _jumpForce = 5.5f;
    private readonly float _gravity = -9.81f;
    private readonly float _jumpPhysicsDelay = 0.08f;
    private readonly float _landingPredictionDistance = 0.45f;
    private readonly float _groundCheckDistance = 0.2f;
    private readonly bool _requireCenterGroundSupport = true;
    private readonly float _groundSupportRadiusMultiplier = 0.55f;
    private readonly float _minGroundNormalY = 0.45f;
    private readonly int _requiredGroundSupportPoints = 2;

    private IPlayerInput? _playerInput;
    private IPlayerWeaponState? _weaponSet;
    private PlayerMovementDirectionResolver? _movementDirectionResolver;
    private PlayerFacingRotation? _facingRotation;
    private PlayerJumpMotion? _jumpMotion;
    private PlayerLandingPrediction? _landingPrediction;
    private PlayerMovementAnimator? _movementAnimator;
    private PlayerGroundDetector? _groundDetector;
    private double _lastFireHeldTime = double.NegativeInfinity;
    private bool _isMovementEnabled = true;
    private bool _wasGrounded;

    internal Animator? Animator { get; set; }

    /// <summary>The layers that count as ground; set before the character is created.</summary>
    internal int GroundMask { get; set; } = LayerMask.Everything;
    internal CharacterController? CharacterController { get; set; }

    public PlayerMovement()
    {
        _onWeaponSetChanged = RefreshWeaponAnimatorState;
    }

    public bool IsMovementEnabled => _isMovementEnabled;

    private bool HasWeapon => _weaponSet is { HasActiveWeapon: true };

    /// <param name="playerInput">The scene's input.</param>
    /// <param name="playerCameraOrbitView">The camera whose yaw turns input into directions; world axes without one.</param>
    public void Construct(IPlayerInput playerInput, PlayerCameraOrbitView? playerCameraOrbitView)
    {
        _playerInput = playerInput;
        _movementDirectionResolver = new PlayerMovementDirectionResolver(playerCameraOrbitView);
    }

    /// <summary>Turns movement on or off; turning it off drops any jump in progress and shows the character standing.</summary>
    public void SetMovementEnabled(bool isEnabled)
    {
        _isMovementEnabled = isEnabled;
        if (isEnabled)
            return;
        _jumpMotion?.Reset();
        var isGrounded = IsGrounded();
        _wasGrounded = isGrounded;
        _movementAnimator?.UpdateIdle(isGrounded, HasWeapon);
    }

    /// <summary>Moves the character to a point at once, with no fall or jump carried over.</summary>
    public void PlaceAt(Vector3 position)
    {
        _jumpMotion?.Reset();
        Transform.Position = position;
        Physics.SyncTransforms();
        _wasGrounded = IsGrounded();
    }

    /// <summary>Turns towards a world direction at the walking turn rate for this frame.</summary>
    public void RotateTowards(Vector3 worldDirection) => _facingRotation?.RotateTowards(worldDirection, Time.DeltaTime);

    /// <summary>Turns towards the aim direction at the faster shooting turn rate for this frame.</summary>
    public void RotateTowardsAim(Vector3 worldDirection) =>
        _facingRotation?.RotateTowards(worldDirection, Time.DeltaTime, _shootingRotationSpeed);

    /// <summary>Shows at once whether a weapon is in hand.</summary>
    public void RefreshWeaponAnimatorState() => _movementAnimator?.RefreshWeaponState(HasWeapon);

    /// <summary>The carried weapons (the run has them, the lobby not); its changes refresh the weapon pose.</summary>
    internal void SetWeaponSet(IPlayerWeaponState weaponSet)
    {
        if (_weaponSet != null)
            _weaponSet.Changed -= _onWeaponSetChanged;
        _weaponSet = weaponSet;
        _weaponSet.Changed += _onWeaponSetChanged;
    }

    protected override void Awake()
    {
        CharacterController ??= GetComponent<CharacterController>();
        _facingRotation = new PlayerFacingRotation(Transform, _rotationSpeed);
        _jumpMotion = new PlayerJumpMotion(_jumpForce, _gravity, _jumpPhysicsDelay);
        _landingPrediction = new PlayerLandingPrediction(GroundMask, _landingPredictionDistance);
        _movementAnimator = new PlayerMovementAnimator(Animator);
        _groundDetector = new PlayerGroundDetector(GroundMask, _groundCheckDistance, _groundSupportRadiusMultiplier,
            _requiredGroundSupportPoints, _requireCenterGroundSupport, _minGroundNormalY);
    }

    protected override void Start()
    {
        RefreshWeaponAnimatorState();
        _wasGrounded = IsGrounded();
    }

    protected override void Update()
    {
        if (_playerInput == null || _movementDirectionResolver == null || _facingRotation == null || _jumpMotion == null ||
            _landingPrediction == null || _movementAnimator == null || _groundDetector == null || CharacterController == null)
            return;

        var deltaTime = Time.DeltaTime;
        var hasWeapon = HasWeapon;
        var isGrounded = _groundDetector.IsGrounded(CharacterController, Transform);
        if (!_isMovementEnabled)
        {
            _wasGrounded = isGrounded;
            _movementAnimator.UpdateIdle(isGrounded, hasWeapon);
            return;
        }

        _jumpMotion.ResetGroundedVelocity(isGrounded);
        var movementInput = _playerInput.GetMovementInput();
        var direction = _movementDirectionResolver.GetMovementDirection(movementInput);
        var isShooting = UpdateShootingState(hasWeapon);
        var isJumpStarted = _jumpMotion.TryPrepareJump(_playerInput.IsJumpPressed(), isGrounded);
        _jumpMotion.UpdatePreparation(deltaTime);

        CharacterController.Move(direction * (_moveSpeed * deltaTime));
        if (_movementDirectionResolver.HasMovement(direction) && !isShooting)
            _facingRotation.RotateTowards(direction, deltaTime);
        _jumpMotion.ApplyGravity(deltaTime);
        CharacterController.Move(_jumpMotion.Velocity * deltaTime);

        var isGroundedAfterMove = _groundDetector.IsGrounded(CharacterController, Transform);
        var justLanded = false;
        if (isGroundedAfterMove)
        {
            _jumpMotion.ResetGroundedVelocity(true);
            justLanded = !_wasGrounded;
        }

        var verticalVelocity = _jumpMotion.VerticalVelocity;
        var isLandingSoon = _landingPrediction.IsLandingSoon(CharacterController, Transform, isGroundedAfterMove, verticalVelocity);
        _movementAnimator.Update(movementInput, isGroundedAfterMove, hasWeapon, isShooting, isJumpStarted, justLanded || isLandingSoon,
            _moveSpeed, verticalVelocity, deltaTime);
        _wasGrounded = isGroundedAfterMove;
    }

    protected override void OnDestroy()
    {
        if (_weaponSet != null)
            _weaponSet.Changed -= _onWeaponSetChanged;
    }

    /// <summary>Fire held with a weapon counts as shooting, and for a short grace time after it is let go.</summary>
    private bool UpdateShootingState(bool hasWeapon)
    {
        if (!hasWeapon)
            return false;
        var now = Time.TimeSinceStart;
        if (_playerInput!.IsFireHeld())
            _lastFireHeldTime = now;
        return now - _lastFireHeldTime <= _shootingStateGraceTime;
    }

    private bool IsGrounded() => _groundDetector != null && _groundDetector.IsGrounded(CharacterController, Transform);
}
