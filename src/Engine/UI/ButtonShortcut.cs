using Engine.Core;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Clicks the button on the same object when its key or gamepad button is pressed, as a click on it
/// would: only while the button is active and interactable.
/// </summary>
public sealed class ButtonShortcut : Component
{
    private Button? _button;

    public Key Key { get; set; } = Key.None;

    public GamepadButton? PadButton { get; set; }

    protected internal override void Awake() => _button = GetComponent<Button>();

    protected internal override void Update()
    {
        if (_button is not { IsActiveAndEnabled: true } || !_button.IsInteractable())
            return;
        var input = Runtime.Current?.Input;
        if (input == null)
            return;
        var keyPressed = Key != Key.None && input.GetKeyDown(Key);
        var padPressed = PadButton is { } padButton && input.Gamepad.GetButtonDown(padButton);
        if (keyPressed || padPressed)
            _button.OnClick.Invoke();
    }
}
