using Engine.Core;
using Engine.Input;

namespace Game.Player.PlayerInput;

/// <summary>On a computer, a key (or Y on a gamepad) flips the automatic-attack toggle on the same object, as a tap on it would.</summary>
public sealed class AutoAttackToggleKey : Component
{
    public const Key Key = Engine.Input.Key.T;
    public const GamepadButton PadButton = GamepadButton.Y;

    private AutoAttackButtonView? _toggle;

    protected override void Awake() => _toggle = GetComponent<AutoAttackButtonView>();

    protected override void Update()
    {
        if (_toggle != null && (Input.GetKeyDown(Key) || Input.GetPadButtonDown(PadButton)))
            _toggle.Toggle();
    }
}
