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
    private bool _isMobilePlatform;
    private bool _isControlsEnabled;

    internal RectTransform? MobileControlsRoot { get; set; }
    internal FloatingJoystick? Joystick { get; set; }
    internal JumpButtonView? JumpButtonView { get; set; }
    internal FireButtonView? FireButtonView { get; set; }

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
        JumpButtonView?.ResetState();
        FireButtonView?.ResetState();
    }

    public Vector2 GetMovementInput() =>
        _isControlsEnabled && Joystick != null ? new Vector2(Joystick.Horizontal, Joystick.Vertical) : Vector2.Zero;

    /// <summary>Reports a latched press once, to the first query after it.</summary>
    public bool IsJumpPressed()
    {
        if (!_isControlsEnabled || JumpButtonView == null)
            return false;
        var wasPressed = JumpButtonView.WasPressed;
        JumpButtonView.ResetState();
        return wasPressed;
    }

    public bool IsFireHeld() => _isControlsEnabled && FireButtonView is { IsPressed: true };

    protected override void Awake()
    {
        _isMobilePlatform = KelvaraSDK.Device.IsMobile;
        SetControlsEnabled(_isMobilePlatform);
    }

    private void ShowControls(bool isVisible)
    {
        MobileControlsRoot?.GameObject.SetActive(true);
        Joystick?.GameObject.SetActive(isVisible);
        JumpButtonView?.GameObject.SetActive(isVisible);
        FireButtonView?.GameObject.SetActive(isVisible);
    }
}
