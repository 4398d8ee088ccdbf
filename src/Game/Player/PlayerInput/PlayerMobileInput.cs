using System.Numerics;
using Engine.Core;
using Engine.UI;
using Game.Platform.Kelvara;
using Game.Player.Inputs;

namespace Game.Player.PlayerInput;

/// <summary>
/// The touch controls: a floating joystick to move, a jump button and a fire button under one
/// parent. They work and show only on a phone or tablet; elsewhere they stay hidden for the life of
/// the scene while their parent stays active.
/// </summary>
public sealed class PlayerMobileInput : Component, IPlayerInput
{
    private RectTransform? _mobileControlsRoot;
    private FloatingJoystick? _joystick;
    private JumpButtonView? _jumpButtonView;
    private FireButtonView? _fireButtonView;
    private bool _isMobilePlatform;
    private bool _isControlsEnabled;

    /// <summary>Turns the controls on or off (a lobby window turns them off while it is open); never on outside a phone or tablet.</summary>
    public void SetControlsEnabled(bool isEnabled)
    {
        _isControlsEnabled = isEnabled && _isMobilePlatform;
        ShowControls(_isControlsEnabled);
        if (!_isControlsEnabled)
            ResetInputState();
    }

    /// <summary>Forgets a latched jump press and the held fire state.</summary>
    public void ResetInputState()
    {
        _jumpButtonView?.ResetState();
        _fireButtonView?.ResetState();
    }

    public Vector2 GetMovementInput() =>
        _isControlsEnabled && _joystick != null ? new Vector2(_joystick.Horizontal, _joystick.Vertical) : Vector2.Zero;

    /// <summary>Reports a latched press once, to the first query after it.</summary>
    public bool IsJumpPressed()
    {
        if (!_isControlsEnabled || _jumpButtonView == null)
            return false;
        var wasPressed = _jumpButtonView.WasPressed;
        _jumpButtonView.ResetState();
        return wasPressed;
    }

    public bool IsFireHeld() => _isControlsEnabled && _fireButtonView is { IsPressed: true };

    internal void SetControls(RectTransform mobileControlsRoot, FloatingJoystick joystick, JumpButtonView jumpButtonView, FireButtonView fireButtonView)
    {
        _mobileControlsRoot = mobileControlsRoot;
        _joystick = joystick;
        _jumpButtonView = jumpButtonView;
        _fireButtonView = fireButtonView;
    }

    protected override void Awake()
    {
        _isMobilePlatform = KelvaraSDK.Device.IsMobile;
        SetControlsEnabled(_isMobilePlatform);
    }

    private void ShowControls(bool isVisible)
    {
        _mobileControlsRoot?.GameObject.SetActive(true);
        _joystick?.GameObject.SetActive(isVisible);
        _jumpButtonView?.GameObject.SetActive(isVisible);
        _fireButtonView?.GameObject.SetActive(isVisible);
    }
}
